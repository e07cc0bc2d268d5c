/*
 * Turns a running scene into flat lists that can be replayed without the runtime. Record ticks the
 * runtime by a fixed step and calls RecordFrame, which appends 3D items through Record3D and UI
 * commands through the Visit callback, then stores the ranges they take up as one frame. Text
 * commands stay unfinished until PlaceTexts runs after the last tick. Positions and matrices of 3D
 * items are converted to OpenGL's space here, and UI boxes to window pixels, so the replay needs
 * no conversion. Meshes and textures stay owned by the caches passed in, which must outlive the
 * recording's use.
 */
using System.Numerics;
using System.Runtime.InteropServices;
using LastPercent.Desktop.Fonts;
using LastPercent.Desktop.Rendering;
using LastPercent.Desktop.UiDrawing;
using LastPercent.Desktop.UiDrawing.Icons;
using LastPercent.Engine;
using LastPercent.Engine.Rendering;
using LastPercent.Engine.UI;
using Raylib_cs;
using Camera = LastPercent.Engine.Rendering.Camera;
using Color = LastPercent.Engine.Color;
using Material = LastPercent.Engine.Rendering.Material;
using Mesh = LastPercent.Engine.Rendering.Mesh;
using UiImage = LastPercent.Engine.UI.Image;
using UiText = LastPercent.Engine.UI.Text;

namespace LastPercent.Desktop.Baseline;

/// <summary>
/// Runs the scene frame by frame (nothing drawn) and writes down what each frame shows: the camera and light, every
/// mesh with its model matrix and colour, lines, trails and particles as camera-facing strips, and every visible UI
/// element as a command for one bare raylib call, in window pixels. Fonts are picked and text placed once the whole
/// run is known, so that no atlas is rebuilt while the recording is replayed.
/// </summary>
internal sealed class SceneRecorder : IUiVisitor
{
    /// <summary>
    /// Below this, alpha is less than half a step of an 8-bit channel: 255 / 512 is about 0.498.
    /// </summary>
    private const float INVISIBLE_ALPHA = 1f / 512f;
    /// <summary>
    /// A fixed step makes the recording independent of how long recording takes: 600 frames are ten
    /// seconds of game time.
    /// </summary>
    private const float FRAME_SECONDS = 1f / 60f;

    private readonly Runtime _runtime;
    private readonly MeshCache _meshes;
    private readonly FontLibrary _fonts;
    private readonly TextureLibrary _textures;
    private readonly Viewport _viewport;
    private readonly SceneRecording _recording = new();
    private readonly PictureAtlas _pictures;

    // What the renderer draws for a missing material: loud magenta.
    private readonly Material _missingMaterial = new("Missing", new Color(1f, 0f, 1f));
    private readonly Texture2D _whiteTexture;

    public SceneRecorder(Runtime runtime, MeshCache meshes, FontLibrary fonts, TextureLibrary textures, Viewport viewport)
    {
        _runtime = runtime;
        _meshes = meshes;
        _fonts = fonts;
        _textures = textures;
        _viewport = viewport;
        _pictures = new PictureAtlas(textures);
        // Wraps raylib's built-in white texture for surfaces without a picture: multiplied by
        // white, their colour stays as it is. raylib owns it, so it is not unloaded here.
        _whiteTexture = new Texture2D { Id = Rlgl.GetTextureIdDefault(), Width = 1, Height = 1, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
    }

    /// <summary>
    /// Appends to the one recording this object holds and returns that same object, so a second
    /// call would add to the first result. Within a step the runtime ticks first, then the atlas
    /// syncs, then the frame is read.
    /// </summary>
    public SceneRecording Record(int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            _runtime.Tick(FRAME_SECONDS);
            _pictures.Sync(_runtime);
            RecordFrame();
        }

        PlaceTexts();
        return _recording;
    }

    /// <summary>
    /// Called back by the canvas system's Traverse for each UI element, in the order the commands
    /// are stored and later drawn. Elements that are practically transparent, have no area or are
    /// clipped away entirely leave no command.
    /// </summary>
    void IUiVisitor.Visit(in UiDrawItem item)
    {
        if (item.Color.A < INVISIBLE_ALPHA)
        {
            return;
        }

        Span<Vector3> corners = stackalloc Vector3[4];
        var rect = item.Graphic.RectTransform;
        rect.GetWorldCorners(corners);
        // Places the four world corners in the viewport as a box in window pixels plus a rotation.
        // Destination keeps the unrotated size, and the rotation goes into the command separately.
        var quad = UiQuad.FromCorners(corners, _viewport);
        if (quad.IsEmpty)
        {
            return;
        }

        var command = new UiCommand
        {
            Color = ColorConversion.ToRaylib(item.Color),
            Rotation = quad.RotationDegrees,
            Destination = new Rectangle(quad.TopLeft.X, quad.TopLeft.Y, quad.Width, quad.Height),
            IsClipped = item.IsClipped,
        };
        if (item.IsClipped)
        {
            command.Clip = ScissorRect.FromScreen(item.ClipRect, _viewport);
            if (command.Clip.IsEmpty)
            {
                return;
            }
        }

        // Window pixels per unit of the element's own size: a 200-unit rectangle shown 300 pixels
        // wide gives 1.5, so a font of 24 becomes 36. Zero width falls back to 1, which avoids a
        // division by zero.
        var scale = rect.Rect.Width > 0f ? quad.Width / rect.Rect.Width : 1f;
        switch (item.Graphic)
        {
            case UiImage image:
                RecordImage(image, quad, scale, ref command);
                break;
            case UiText text:
                command.Kind = UiCommandKind.Text;
                command.Text = text.Value;
                command.FontSize = text.FontSize * scale;
                command.Bold = text.Bold;
                command.Alignment = text.Alignment;
                // The outline fades with its element: an outline alpha of 0.5 on an element at 0.5
                // is drawn at 0.25.
                command.OutlineColor = ColorConversion.ToRaylib(text.OutlineColor.WithAlpha(text.OutlineColor.A * item.Color.A));
                command.OutlineWidth = text.HasOutline ? text.OutlineWidth * scale : 0f;
                // Registers the characters now, so that the atlases PlaceTexts asks for later can
                // cover the text of the whole run.
                _fonts.RequestText(text.Value);
                _recording.UiCommands.Add(command);
                break;
        }
    }

    /// <summary>
    /// Picks the raylib shape nearest to the image: picture, sector, rounded or plain rectangle.
    /// The command arrives with colour, rotation, box and clip set, and exactly one command is
    /// added on each path.
    /// </summary>
    private void RecordImage(UiImage image, UiQuad quad, float scale, ref UiCommand command)
    {
        // An image with a loaded texture is done here, so fill and corner radius below apply to
        // images without one. A sprite whose texture is not found falls through and is drawn as a
        // plain coloured shape.
        if (image.Sprite is { } sprite && _textures.TryGet(sprite, out var texture))
        {
            command.Kind = UiCommandKind.Picture;
            command.Texture = texture;
            if (image.PreserveAspect && texture.Height > 0)
            {
                var fitted = UiImage.FitAspect(new Rect(0f, 0f, quad.Width, quad.Height), texture.Width / (float)texture.Height);
                // The fitted rectangle counts upwards from the bottom, while ToWindow is given a
                // distance from the top: with a height of 100 and a YMax of 80, the picture starts
                // 20 below the top. Going through ToWindow also keeps the corner right on a
                // rotated quad.
                var topLeft = quad.ToWindow(new Vector2(fitted.X, quad.Height - fitted.YMax));
                command.Destination = new Rectangle(topLeft.X, topLeft.Y, fitted.Width, fitted.Height);
            }

            _recording.UiCommands.Add(command);
            return;
        }

        // As the painter does: only sliced and filled images round their corners.
        var radius = image.Type is ImageType.Sliced or ImageType.Filled ? image.CornerRadius * scale : 0f;
        if (image.Type == ImageType.Filled && image.FillMethod == FillMethod.Radial360)
        {
            command.Kind = UiCommandKind.Sector;
            command.Centre = quad.ToWindow(new Vector2(quad.Width / 2f, quad.Height / 2f));
            command.Radius = MathF.Min(quad.Width, quad.Height) / 2f;
            // Angles are in degrees with y pointing down, so -90 is the top. A quarter filled
            // clockwise runs from -90 to 0, counter-clockwise from -90 to -180.
            var sweep = 360f * image.FillAmount * (image.FillClockwise ? 1f : -1f);
            command.StartAngle = -90f;
            command.EndAngle = -90f + sweep;
            _recording.UiCommands.Add(command);
            return;
        }

        if (image.Type == ImageType.Filled && image.FillMethod is FillMethod.Horizontal or FillMethod.Vertical)
        {
            var destination = command.Destination;
            if (image.FillMethod == FillMethod.Horizontal)
            {
                // A box at X 100, 200 wide and a quarter full becomes 50 wide. Filled from the
                // left it stays at 100; from the right it moves to 250.
                var width = destination.Width * image.FillAmount;
                destination.X += image.FillOrigin == FillOrigin.Right ? destination.Width - width : 0f;
                destination.Width = width;
            }
            else
            {
                var height = destination.Height * image.FillAmount;
                // Window y points down, so filling from the top keeps Y. A box at Y 10, 80 high
                // and half full from the bottom starts at 50 and is 40 high.
                destination.Y += image.FillOrigin == FillOrigin.Top ? 0f : destination.Height - height;
                destination.Height = height;
            }

            command.Destination = destination;
        }

        // Measured after the fill has trimmed the box, because raylib takes roundness as a share
        // of the shorter side. A radius of 10 on a shorter side of 40 gives 0.5, and 1 is the
        // limit.
        var shorter = MathF.Min(command.Destination.Width, command.Destination.Height);
        // DrawRectangleRounded takes no rotation, so a turned image is recorded as a plain
        // rectangle. An empty box takes that path too, which avoids dividing by zero.
        if (radius > 0f && shorter > 0f && !quad.IsRotated)
        {
            command.Kind = UiCommandKind.RoundedRectangle;
            command.Roundness = MathF.Min(1f, 2f * radius / shorter);
        }
        else
        {
            command.Kind = UiCommandKind.Rectangle;
        }

        _recording.UiCommands.Add(command);
    }

    private void RecordFrame()
    {
        // The list lengths before recording become the frame's first indices, and the growth
        // afterwards its counts. If the lists held 500 items and now hold 530, the frame covers 30
        // items from index 500.
        var first3D = _recording.Items3D.Count;
        var firstUi = _recording.UiCommands.Count;
        var registry = _runtime.FindSystem<RenderRegistry>();
        var camera = _runtime.MainCamera;
        // Stands as it is when there is no registry or main camera: a black background and an
        // empty 3D range. The frame is still added, so the number of frames matches the number of
        // ticks.
        var frame = new RecordedFrame(Matrix4x4.Identity, new Raylib_cs.Color(0, 0, 0, 255), -Vector3.UnitY, Vector3.Zero, Vector3.Zero, Vector3.Zero, Vector3.Zero, Vector2.Zero, first3D, 0, firstUi, 0);
        if (registry is not null && camera is not null)
        {
            frame = Record3D(registry, camera, frame);
        }

        _runtime.FindSystem<CanvasSystem>()?.Traverse(this);
        _recording.Frames.Add(frame with { Count3D = _recording.Items3D.Count - first3D, CountUi = _recording.UiCommands.Count - firstUi });
    }

    /// <summary>
    /// Appends the items in the order the replay draws them: opaque meshes, sprites, transparent
    /// meshes, strips. The replay switches state whenever the kind changes, so mixing them would
    /// cost flushes and change what covers what. Returns the frame with camera, light and fog
    /// filled in; the counts are left to RecordFrame.
    /// </summary>
    private RecordedFrame Record3D(RenderRegistry registry, Camera camera, RecordedFrame frame)
    {
        var view = new FrameView(camera);
        var transparent = new List<Recorded3DItem>();
        var meshRenderers = registry.MeshRenderers;
        for (var r = 0; r < meshRenderers.Count; r++)
        {
            var renderer = meshRenderers[r];
            if (renderer.Mesh is { } mesh)
            {
                RecordMesh(renderer, mesh, view, transparent);
            }
        }

        RecordSprites(registry.SpriteRenderers);
        // Farthest first, so nearer see-through surfaces blend over those behind them: depths 2,
        // 9, 5 become 9, 5, 2.
        transparent.Sort(static (a, b) => b.Depth.CompareTo(a.Depth));
        _recording.Items3D.AddRange(transparent);
        var lines = registry.LineRenderers;
        for (var i = 0; i < lines.Count; i++)
        {
            var line = lines[i];
            if (line.PositionCount > 1)
            {
                var count = line.PositionCount;
                // A closed line repeats its first point at the end: four points are read as 0, 1,
                // 2, 3, 0. One width and one colour, taken at the middle of the line, serve for
                // the whole strip.
                AddStrip(line.Loop ? count + 1 : count, j => line.GetWorldPosition(j % count), view.GlPosition, line.GetWidth(0.5f), ColorConversion.ToRaylib(line.GetColor(0.5f) * Tint(line)));
            }
        }

        var trails = registry.TrailRenderers;
        for (var i = 0; i < trails.Count; i++)
        {
            var trail = trails[i];
            if (trail.PointCount > 1)
            {
                // The whole trail takes its start width and start colour.
                AddStrip(trail.PointCount, j => trail.GetPoint(j).Position, view.GlPosition, trail.StartWidth, ColorConversion.ToRaylib(trail.StartColor * Tint(trail)));
            }
        }

        RecordParticles(registry.ParticleEffects, view);
        var lightDirection = -Vector3.UnitY;
        var lightColor = Vector3.Zero;
        // Just the first light is recorded. Without one the light is black, so the direction,
        // straight down, is merely a valid unit vector.
        if (registry.Lights.Count > 0)
        {
            lightDirection = Vector3.Normalize(SpaceConversion.ToGl(registry.Lights[0].Direction));
            lightColor = ColorConversion.ToRgb(registry.Lights[0].Color, registry.Lights[0].Intensity);
        }

        var settings = _runtime.GetSystem<RenderSettings>();
        var fogColor = Vector3.Zero;
        var fogRange = Vector2.Zero;
        if (settings.FogColor is { } fog)
        {
            fogColor = ColorConversion.ToRgb(fog);
            fogRange = new Vector2(settings.FogStart, settings.FogEnd);
        }

        return frame with
        {
            ViewProjection = SpaceConversion.ToGlViewProjection(camera.GetViewProjection(camera.Aspect)),
            ClearColor = ColorConversion.ToRaylib(camera.ClearColor.WithAlpha(1f)),
            LightDirection = lightDirection,
            LightColor = lightColor,
            Ambient = ColorConversion.ToRgb(settings.AmbientColor, settings.AmbientIntensity),
            Eye = view.GlPosition,
            FogColor = fogColor,
            FogRange = fogRange,
        };
    }

    /// <summary>
    /// White is neutral in a multiplication, so a renderer without a material keeps its own colour.
    /// </summary>
    private static Color Tint(Renderer renderer) => renderer.Material?.Color ?? Color.White;

    /// <summary>
    /// Adds one item per submesh. Opaque ones go straight into the recording; transparent ones go
    /// into the caller's list, because they can be sorted only when the whole frame is known.
    /// </summary>
    private void RecordMesh(MeshRenderer renderer, Mesh mesh, in FrameView view, List<Recorded3DItem> transparent)
    {
        // A mesh with a primitive type is recorded as a single part, whatever its submesh count.
        var subMeshes = mesh.PrimitiveType is null ? mesh.SubMeshCount : 1;
        var world = renderer.Transform.LocalToWorldMatrix;
        for (var s = 0; s < subMeshes; s++)
        {
            var material = renderer.GetMaterial(s) ?? _missingMaterial;
            var gpuMesh = _meshes.Get(mesh, s);
            if (gpuMesh.VertexCount == 0)
            {
                continue;
            }

            // A missing texture becomes plain white, leaving the material's colour. A negative
            // determinant, such as -1 for a scale of (-1, 1, 1), marks a mirrored mesh, whose
            // culling the replay must reverse. Depth is taken at the centre of the renderer's
            // bounds, so all submeshes of one renderer share it.
            var item = new Recorded3DItem
            {
                Kind = material.IsTransparent ? Recorded3DKind.TransparentMesh : Recorded3DKind.OpaqueMesh,
                Mesh = gpuMesh,
                Model = RaylibMatrix.From(SpaceConversion.ToGl(world)),
                Texture = material.Texture is { } texture && _textures.TryGet(texture, out var picture) ? picture : _whiteTexture,
                Color = ColorConversion.ToRaylib(material.Color),
                Emission = ColorConversion.ToRgb(material.EmissionColor),
                Specular = material.Specular,
                Shininess = material.Shininess,
                Mirrored = world.GetDeterminant() < 0f,
                Depth = view.DepthOf(renderer.WorldBounds.Center),
            };
            if (material.IsTransparent)
            {
                transparent.Add(item);
            }
            else
            {
                _recording.Items3D.Add(item);
            }
        }
    }

    private void RecordSprites(RenderList<SpriteRenderer> sprites)
    {
        for (var i = 0; i < sprites.Count; i++)
        {
            var sprite = sprites[i];
            if (sprite.Sprite is not { } picture)
            {
                continue;
            }

            var world = sprite.Transform.LocalToWorldMatrix;
            var half = sprite.Size * 0.5f;
            // Takes a corner from the sprite's local plane to the world and then to OpenGL's
            // space, so the replay can draw it without a model matrix.
            Vector3 Corner(float x, float y) => SpaceConversion.ToGl(Vector3.Transform(new Vector3(x, y, 0f), world));
            // Texture rows start at the top, so the lower-left corner normally has v = 1, giving
            // uv (0, 1, 1, 0). FlipX swaps the u values and gives (1, 1, 0, 0); the corners
            // themselves stay in place.
            float u0 = sprite.FlipX ? 1f : 0f, v0 = sprite.FlipY ? 0f : 1f;
            _recording.Items3D.Add(new Recorded3DItem
            {
                Kind = Recorded3DKind.Sprite,
                Texture = _textures.TryGet(picture, out var texture) ? texture : _whiteTexture,
                Color = ColorConversion.ToRaylib(sprite.Color * Tint(sprite)),
                Points = [Corner(-half.X, -half.Y), Corner(half.X, -half.Y), Corner(half.X, half.Y), Corner(-half.X, half.Y)],
                Uv = new Vector4(u0, v0, 1f - u0, 1f - v0),
            });
        }
    }

    private void RecordParticles(RenderList<ParticleEffect> effects, in FrameView view)
    {
        for (var e = 0; e < effects.Count; e++)
        {
            var effect = effects[e];
            var tint = Tint(effect);
            foreach (ref readonly var particle in effect.Particles)
            {
                var (sin, cos) = MathF.SinCos(particle.Rotation * Mathf.DEG2RAD);
                var half = particle.Size * 0.5f;
                // The quad's half axes: the camera's right and up directions turned by the
                // particle's rotation, so the quad faces the view. At 90 degrees a points along up
                // and b along minus right.
                var a = ((view.GlRight * cos) + (view.GlUp * sin)) * half;
                var b = ((view.GlUp * cos) - (view.GlRight * sin)) * half;
                var centre = SpaceConversion.ToGl(particle.Position);
                // The corners run in a zigzag, lower left, lower right, upper left, upper right,
                // as a triangle strip needs; going around the edge would fold the quad.
                _recording.Items3D.Add(new Recorded3DItem
                {
                    Kind = Recorded3DKind.Strip,
                    Points = [centre - a - b, centre + a - b, centre - a + b, centre + a + b],
                    Color = ColorConversion.ToRaylib(particle.Color * tint),
                });
            }
        }
    }

    /// <summary>
    /// Builds a ribbon turned towards the eye, with two vertices per point on alternating sides.
    /// The callers pass at least two points, as a single one has no direction.
    /// </summary>
    private void AddStrip(int count, Func<int, Vector3> position, Vector3 eye, float width, Raylib_cs.Color color)
    {
        var strip = new Vector3[count * 2];
        for (var i = 0; i < count; i++)
        {
            var point = SpaceConversion.ToGl(position(i));
            // The direction at a point runs from its previous to its next neighbour, clamped at
            // the ends. Of three points, the first uses 0 to 1, the middle 0 to 2 and the last 1
            // to 2.
            var next = SpaceConversion.ToGl(position(Math.Min(i + 1, count - 1)));
            var previous = SpaceConversion.ToGl(position(Math.Max(i - 1, 0)));
            // The cross product is at right angles to both the line and the line of sight, so the
            // ribbon shows its full width. Where neighbours coincide or the line points at the
            // eye, it is zero and the ribbon narrows to nothing instead of producing NaN.
            var side = Vectors.NormalizedOrZero(Vector3.Cross(next - previous, eye - point)) * (width * 0.5f);
            strip[2 * i] = point - side;
            strip[(2 * i) + 1] = point + side;
        }

        _recording.Items3D.Add(new Recorded3DItem { Kind = Recorded3DKind.Strip, Points = strip, Color = color });
    }

    /// <summary>With every text of the run requested, picks each command's atlas and places its text in its box.</summary>
    private void PlaceTexts()
    {
        // The commands are structs, so they are changed in place through a span over the list.
        // Nothing may be added to the list while the span is in use.
        var commands = CollectionsMarshal.AsSpan(_recording.UiCommands);
        for (var i = 0; i < commands.Length; i++)
        {
            ref var command = ref commands[i];
            if (command.Kind != UiCommandKind.Text || command.Text is null)
            {
                continue;
            }

            // Asked for after the last RequestText of the run, so a font stored in an early
            // command is not replaced by a rebuilt atlas later.
            command.Font = _fonts.GetFont(command.FontSize, command.Bold);
            command.Codepoints = Codepoints(command.Text);
            var size = Raylib.MeasureTextEx(command.Font, command.Text, command.FontSize, 0f);
            var box = command.Destination;
            // Offset from the box's left edge: text 80 wide in a box of 200 gets 0, 60 or 120.
            // Text wider than its box gets a negative offset when centred or right-aligned and
            // sticks out.
            var x = Column(command.Alignment) switch
            {
                0 => 0f,
                1 => (box.Width - size.X) / 2f,
                _ => box.Width - size.X,
            };
            var y = Row(command.Alignment) switch
            {
                0 => 0f,
                1 => (box.Height - size.Y) / 2f,
                _ => box.Height - size.Y,
            };
            // Stays relative to the box, so the drawer can add the corner or rotate around it.
            command.TextPosition = new Vector2(x, y);
        }
    }

    /// <summary>
    /// Converts UTF-16 to whole code points, the form DrawTextCodepoints takes. A character stored
    /// as a surrogate pair becomes one entry, so the array can be shorter than the string.
    /// </summary>
    private static int[] Codepoints(string text)
    {
        var codepoints = new List<int>(text.Length);
        foreach (var rune in text.EnumerateRunes())
        {
            codepoints.Add(rune.Value);
        }

        return [.. codepoints];
    }

    /// <summary>
    /// Gives 0 for left, 1 for centre and 2 for anything else, so an unlisted anchor is treated as
    /// right-aligned.
    /// </summary>
    private static int Column(TextAnchor anchor) => anchor switch
    {
        TextAnchor.UpperLeft or TextAnchor.MiddleLeft or TextAnchor.LowerLeft => 0,
        TextAnchor.UpperCenter or TextAnchor.MiddleCenter or TextAnchor.LowerCenter => 1,
        _ => 2,
    };

    /// <summary>
    /// The vertical counterpart of Column: 0 for the top, 1 for the middle and 2 for the rest,
    /// which places the text at the bottom.
    /// </summary>
    private static int Row(TextAnchor anchor) => anchor switch
    {
        TextAnchor.UpperLeft or TextAnchor.UpperCenter or TextAnchor.UpperRight => 0,
        TextAnchor.MiddleLeft or TextAnchor.MiddleCenter or TextAnchor.MiddleRight => 1,
        _ => 2,
    };
}
