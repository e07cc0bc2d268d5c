using LastPercent.Desktop.Fonts;
using LastPercent.Engine.Diagnostics;

namespace LastPercent.Desktop.Rendering;

/// <summary>What the UI painter is given to draw with: the fonts, the pictures and the log.</summary>
public sealed record UiPaintServices(FontLibrary Fonts, TextureLibrary Textures, Logger Log);
