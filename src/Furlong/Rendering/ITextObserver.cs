using System.Numerics;
using Raylib_cs;

namespace Furlong.Rendering;

/// <summary>
/// Sees every line of text the screen UI draws, once a line whatever its outline costs: the
/// benchmark records them so that its bare raylib loop draws the same texts, one call a line.
/// </summary>
internal interface ITextObserver
{
    void Text(Font font, ReadOnlySpan<byte> utf8, Vector2 at, float size, float spacing, Color color);
}
