using System.Numerics;
using Furlong.Engine.Core;
using Furlong.Engine.UI;

namespace Furlong.Game.Scenes.Level;

/// <summary>Label-and-value rows stacked down a result panel, in the order added.</summary>
public sealed class StoryRows(Transform panel, Color labelColour)
{
    public const float RowHeight = 84f;
    private const float Top = -34f;

    private int _rows;

    /// <summary>A row under the last one: its label (returned first) and its value.</summary>
    public (Text Label, Text Value) Add(string name, string label)
    {
        float y = Top - (_rows * RowHeight);
        _rows++;
        Text l = UiBuilder.Text(panel, name + "Label", label, 28, UiPlace.At(Anchors.Top, new Vector2(0, y), new Vector2(380, 36)), color: labelColour, bold: true);
        Text v = UiBuilder.Text(panel, name + "Value", "-", 40, UiPlace.At(Anchors.Top, new Vector2(0, y - 38), new Vector2(380, 46)), bold: true);
        return (l, v);
    }

    /// <summary>Rows so far.</summary>
    public int Count => _rows;
}
