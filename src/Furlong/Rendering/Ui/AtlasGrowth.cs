namespace Furlong.Rendering.Ui;

/// <summary>
/// The size of one face's display atlas: it grows to the largest text asked of it in a frame,
/// rounded up to a multiple of 32 (so a slowly growing title does not reload it every frame),
/// never past <see cref="FontCache.MaxLargeSize"/>, and never shrinks.
/// </summary>
internal sealed class AtlasGrowth
{
    private int _wanted;

    public AtlasGrowth(int size) => Size = size;

    public int Size { get; private set; }

    /// <summary>Text of this many pixels was drawn from the face.</summary>
    public void Ask(float pixelSize)
    {
        if (pixelSize > Size && Size < FontCache.MaxLargeSize)
        {
            _wanted = Math.Max(_wanted, (int)MathF.Ceiling(pixelSize));
        }
    }

    /// <summary>True, with the new <see cref="Size"/>, when a bigger text was asked for since the last call.</summary>
    public bool Grow()
    {
        int wanted = _wanted;
        _wanted = 0;
        if (wanted <= Size)
        {
            return false;
        }

        Size = Math.Min(FontCache.MaxLargeSize, (wanted + 31) / 32 * 32);
        return true;
    }
}
