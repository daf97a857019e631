/*
 * Finds the layout for a text or label on each draw, rebuilds it if its text revision, face or
 * wrap width changed, and stamps it with the frame. Sweep, which UiRenderer runs every 120 frames,
 * moves stale layouts to a spare stack, from which new entries take them with their buffers. A
 * returned layout should not be held across a Sweep, as it may then serve another text.
 */
using Furlong.Engine.UI;

namespace Furlong.Rendering.Ui;

/// <summary>
/// Layouts of the texts on screen, kept while they do not change: one per text component, and one
/// per overlay label string. Entries not drawn for a while (and those of destroyed texts) are dropped.
/// </summary>
internal sealed class TextCache
{
    private const int TextKeepFrames = 600;
    private const int LabelKeepFrames = 120;

    private readonly Dictionary<Text, TextLayout> _texts = new(ReferenceEqualityComparer.Instance);
    /// <summary>
    /// Keyed by the string object, not its characters, so equal strings built separately get
    /// separate entries.
    /// </summary>
    private readonly Dictionary<string, TextLayout> _labels = new(ReferenceEqualityComparer.Instance);
    private readonly Stack<TextLayout> _spare = new();

    public int Count => _texts.Count + _labels.Count;

    public TextLayout For(Text text, FontFace face, float wrapWidthEm, long frame)
    {
        if (!_texts.TryGetValue(text, out TextLayout? layout))
        {
            layout = _spare.Count > 0 ? _spare.Pop() : new TextLayout();
            // A spare still holds its former text's state. Without this reset, a label's old
            // layout with revision 0 and the same face and width would match a new label and show
            // the old words.
            layout.Revision = int.MinValue;
            _texts.Add(text, layout);
        }

        if (!layout.Matches(text.Revision, face, wrapWidthEm))
        {
            layout.Build(text.Value, face, wrapWidthEm, text.Revision);
        }

        layout.LastUsedFrame = frame;
        return layout;
    }

    public TextLayout For(string label, FontFace face, float wrapWidthEm, long frame)
    {
        if (!_labels.TryGetValue(label, out TextLayout? layout))
        {
            layout = _spare.Count > 0 ? _spare.Pop() : new TextLayout();
            layout.Revision = int.MinValue;
            _labels.Add(label, layout);
        }

        // A string cannot change, so its revision is fixed at 0 and only a new face or width
        // causes a rebuild.
        if (!layout.Matches(0, face, wrapWidthEm))
        {
            layout.Build(label, face, wrapWidthEm, 0);
        }

        layout.LastUsedFrame = frame;
        return layout;
    }

    /// <summary>Drops what was not drawn lately; cheap, and allocation-free.</summary>
    public void Sweep(long frame)
    {
        foreach (KeyValuePair<Text, TextLayout> pair in _texts)
        {
            if (pair.Key.IsDestroyed || frame - pair.Value.LastUsedFrame > TextKeepFrames)
            {
                // Dictionary allows Remove during its own enumeration; an Add here would throw.
                _texts.Remove(pair.Key);
                _spare.Push(pair.Value);
            }
        }

        foreach (KeyValuePair<string, TextLayout> pair in _labels)
        {
            // With sweeps at 240 and 360, a label last drawn at frame 130 survives the first (110)
            // and goes at the second (230).
            if (frame - pair.Value.LastUsedFrame > LabelKeepFrames)
            {
                _labels.Remove(pair.Key);
                _spare.Push(pair.Value);
            }
        }
    }

    public void Clear()
    {
        _texts.Clear();
        _labels.Clear();
        _spare.Clear();
    }
}
