using System.Numerics;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace LastPercent.Desktop.Baseline;

/// <summary>Draws a recorded frame's UI commands with plain raylib calls, in order, scissoring clipped ones.</summary>
internal static class BareUiDrawer
{
    private const int ROUND_SEGMENTS = 8;
    private const int SECTOR_SEGMENTS = 48;

    public static void Draw(SceneRecording recording, in RecordedFrame frame)
    {
        var commands = CollectionsMarshal.AsSpan(recording.UiCommands).Slice(frame.FirstUi, frame.CountUi);
        var scissored = false;
        var current = default(UiDrawing.ScissorRect);
        for (var i = 0; i < commands.Length; i++)
        {
            ref readonly var command = ref commands[i];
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
                Raylib.DrawTexturePro(texture, new Rectangle(0f, 0f, texture.Width, texture.Height), destination, Vector2.Zero, command.Rotation, command.Color);
                break;
            case UiCommandKind.Text:
                var position = new Vector2(destination.X, destination.Y);
                var origin = -command.TextPosition;
                if (command.OutlineWidth > 0f)
                {
                    var w = command.OutlineWidth;
                    Raylib.DrawTextPro(command.Font, command.Text!, position, origin + new Vector2(w, 0f), command.Rotation, command.FontSize, 0f, command.OutlineColor);
                    Raylib.DrawTextPro(command.Font, command.Text!, position, origin - new Vector2(w, 0f), command.Rotation, command.FontSize, 0f, command.OutlineColor);
                    Raylib.DrawTextPro(command.Font, command.Text!, position, origin + new Vector2(0f, w), command.Rotation, command.FontSize, 0f, command.OutlineColor);
                    Raylib.DrawTextPro(command.Font, command.Text!, position, origin - new Vector2(0f, w), command.Rotation, command.FontSize, 0f, command.OutlineColor);
                }

                Raylib.DrawTextPro(command.Font, command.Text!, position, origin, command.Rotation, command.FontSize, 0f, command.Color);
                break;
        }
    }
}
