using Furlong.Engine.UI;
using Furlong.Game.Common;

namespace Furlong.Game.Menus.Loading;

/// <summary>
/// The "NN%" readout of a scene being loaded: the text is set only when the whole percent
/// changes, so a load's frames build no strings. A value kept in the screen controller's field.
/// </summary>
public struct LoadingPercent
{
    private int _shown;

    /// <summary>Nothing shown yet: the next <see cref="Show"/> writes its percent whatever it is.</summary>
    public void Reset() => _shown = 0;

    public void Show(Text? text, float progress)
    {
        // Stored one up, so that a fresh (zeroed) value shows its first percent, 0 included.
        int percent = (int)(progress * 100f);
        if (percent + 1 == _shown || text is null)
        {
            return;
        }

        _shown = percent + 1;
        text.Value = PercentTexts.Of(percent);
    }
}
