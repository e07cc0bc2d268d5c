/*
 * Replays one recorded frame's slice of the UI command list, so later elements cover earlier ones.
 * The outer Draw keeps track of the open scissor rectangle and hands each command to the inner
 * Draw, which picks the raylib call for its kind and passes text on to DrawText. No state survives
 * between frames. The commands must already be complete: SceneRecorder fills in fonts, codepoints
 * and text positions after its run.
 */
using System.Numerics;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace LastPercent.Desktop.Baseline;

/// <summary>Draws a recorded frame's UI commands with plain raylib calls, in order, scissoring clipped ones.</summary>
internal static class BareUiDrawer
{
    private const int ROUND_SEGMENTS = 8;
    private const int SECTOR_SEGMENTS = 48;

    // Outlined text as the painter draws it: copies of the text around a circle, then the text on top.
    private const int OUTLINE_COPIES = 8;

    public static void Draw(SceneRecording recording, in RecordedFrame frame)
    {
        var commands = CollectionsMarshal.AsSpan(recording.UiCommands).Slice(frame.FirstUi, frame.CountUi);
        var scissored = false;
        var current = default(UiDrawing.ScissorRect);
        for (var i = 0; i < commands.Length; i++)
        {
            ref readonly var command = ref commands[i];
            // Clips are compared only while scissored, as an unclipped command's Clip means
            // nothing. Commands clipped A, A, none, B open A once, close it, then open B.
            if (command.IsClipped != scissored || (scissored && command.Clip != current))
            {
                if (scissored)
                {
                    Raylib.EndScissorMode();
                }

                scissored = command.IsClipped;
                current = command.Clip;
                if (scissored)
                {
                    Raylib.BeginScissorMode(current.X, current.Y, current.Width, current.Height);
                }
            }

            Draw(in command);
        }

        // A clipped last command leaves its scissor open, which would also cut off whatever is
        // drawn next.
        if (scissored)
        {
            Raylib.EndScissorMode();
        }
    }

    private static void Draw(in UiCommand command)
    {
        var destination = command.Destination;
        switch (command.Kind)
        {
            case UiCommandKind.Rectangle:
                Raylib.DrawRectanglePro(destination, Vector2.Zero, command.Rotation, command.Color);
                break;
            case UiCommandKind.RoundedRectangle:
                Raylib.DrawRectangleRounded(destination, command.Roundness, ROUND_SEGMENTS, command.Color);
                break;
            case UiCommandKind.Sector:
                Raylib.DrawCircleSector(command.Centre, command.Radius, command.StartAngle, command.EndAngle, SECTOR_SEGMENTS, command.Color);
                break;
            case UiCommandKind.Picture:
                var texture = command.Texture;
                // The zero origin makes a rotated picture turn around its top-left corner, the
                // point the recorder stored.
                Raylib.DrawTexturePro(texture, new Rectangle(0f, 0f, texture.Width, texture.Height), destination, Vector2.Zero, command.Rotation, command.Color);
                break;
            case UiCommandKind.Text:
                DrawText(in command);
                break;
        }
    }

    private static unsafe void DrawText(in UiCommand command)
    {
        var codepoints = command.Codepoints!;
        var turned = command.Rotation != 0f;
        var origin = command.TextPosition;
        if (turned)
        {
            // TextPosition is relative to the box's top-left corner. Turned text moves and rotates
            // the matrix to that corner; upright text adds the corner to the position instead.
            Rlgl.PushMatrix();
            Rlgl.Translatef(command.Destination.X, command.Destination.Y, 0f);
            Rlgl.Rotatef(command.Rotation, 0f, 0f, 1f);
        }
        else
        {
            origin += new Vector2(command.Destination.X, command.Destination.Y);
        }

        fixed (int* text = codepoints)
        {
            if (command.OutlineWidth > 0f)
            {
                for (var i = 0; i < OUTLINE_COPIES; i++)
                {
                    // Eight copies stand 45 degrees apart: with an outline of 2 pixels, copy 1 is
                    // shifted by about (1.41, 1.41).
                    var angle = i * (MathF.PI * 2f / OUTLINE_COPIES);
                    var offset = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * command.OutlineWidth;
                    Raylib.DrawTextCodepoints(command.Font, text, codepoints.Length, origin + offset, command.FontSize, 0f, command.OutlineColor);
                }
            }

            Raylib.DrawTextCodepoints(command.Font, text, codepoints.Length, origin, command.FontSize, 0f, command.Color);
        }

        if (turned)
        {
            Rlgl.PopMatrix();
        }
    }
}
