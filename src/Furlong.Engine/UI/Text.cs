using Furlong.Engine.Core;

namespace Furlong.Engine.UI;

/// <summary>
/// A text on a canvas, laid out in its rect at <see cref="FontSize"/> canvas units (scaled with
/// the canvas), aligned by <see cref="Alignment"/>, wrapped at word breaks when it is wider than
/// the rect, with an optional outline. Texts take no pointer hits unless asked to, so a readout
/// laid over a button never swallows its press.
/// <para>
/// Readouts written every frame should use <see cref="SetNumber(long, string?)"/>: it does nothing
/// while the number stays, and takes each number's string from a store kept for the whole run
/// (see <see cref="NumberTexts"/>), so only a number never shown before builds one. <see cref="Revision"/> counts changes, so the renderer
/// re-measures a text only when it changed.
/// </para>
/// </summary>
public sealed class Text : Graphic
{
    private string _value = string.Empty;
    private int _fontSize = 32;
    private bool _bold;
    private bool _wrap = true;
    private float _lineSpacing = 1f;
    private long _shownNumber;
    private string? _shownSuffix;
    private bool _showsNumber;

    public Text()
    {
        RaycastTarget = false;
    }

    /// <summary>The string shown. Setting an equal string changes nothing.</summary>
    public string Value
    {
        get => _value;
        set
        {
            value ??= string.Empty;
            if (ReferenceEquals(value, _value) || string.Equals(value, _value, StringComparison.Ordinal))
            {
                return;
            }

            _value = value;
            _showsNumber = false;
            Revision++;
        }
    }

    /// <summary>Height of a line in canvas units.</summary>
    public int FontSize
    {
        get => _fontSize;
        set
        {
            value = Math.Clamp(value, 1, 1000);
            if (value != _fontSize)
            {
                _fontSize = value;
                Revision++;
            }
        }
    }

    public bool Bold
    {
        get => _bold;
        set
        {
            if (value != _bold)
            {
                _bold = value;
                Revision++;
            }
        }
    }

    /// <summary>Break lines at spaces to fit the rect's width (explicit '\n' always breaks).</summary>
    public bool Wrap
    {
        get => _wrap;
        set
        {
            if (value != _wrap)
            {
                _wrap = value;
                Revision++;
            }
        }
    }

    /// <summary>Line advance as a multiple of the font size.</summary>
    public float LineSpacing
    {
        get => _lineSpacing;
        set
        {
            value = Math.Clamp(value, 0.1f, 10f);
            if (value != _lineSpacing)
            {
                _lineSpacing = value;
                Revision++;
            }
        }
    }

    public TextAnchor Alignment { get; set; } = TextAnchor.MiddleCenter;

    public Color OutlineColor { get; set; } = Color.Black;

    /// <summary>Outline thickness in canvas units; 0 draws none.</summary>
    public float OutlineWidth { get; set; }

    /// <summary>Counts changes of what the text lays out (string, size, weight, wrapping).</summary>
    public int Revision { get; private set; }

    /// <summary>Shows a whole number followed by an optional suffix ("45" and "%"); a new string is made only when either changes.</summary>
    public void SetNumber(long number, string? suffix = null)
    {
        if (_showsNumber && number == _shownNumber && ReferenceEquals(suffix, _shownSuffix))
        {
            return;
        }

        Value = NumberTexts.Of(number, suffix);
        _showsNumber = true;
        _shownNumber = number;
        _shownSuffix = suffix;
    }

    public override string ToString() => $"{base.ToString()} \"{_value}\"";
}
