using System.Numerics;
using Furlong.Engine.Core;
using Furlong.Engine.UI;

namespace Furlong.Game.Race.Hud;

/// <summary>
/// Draws a hint's gamepad line with the pad's controls as button glyphs among the words, in
/// place of the hint's own text, which keeps the whole line in words and comes back for any
/// other device. The run is built when the line, the font measure or the room changes, and
/// then only follows the hint's colours (a fade, the high-contrast HUD), so a shown line makes
/// no garbage from frame to frame.
/// </summary>
public class PadHintGlyphs : Behaviour
{
    public const string RunName = "PadGlyphs";

    public Text? Label;

    private readonly List<Graphic> _parts = new();
    private HintPiece[]? _wanted;
    private HintPiece[]? _built;
    private ITextMeasure? _measure;
    private Vector2 _builtRoom;
    private GameObject? _runObject;
    private Color[] _colours = [];
    private Color[] _rims = [];
    private Color _seenColour;
    private Color _seenOutline;
    private float _seenOutlineWidth = -1f;

    /// <summary>True while the glyph run stands in for the hint's text.</summary>
    public bool Shown => _wanted is not null && _runObject is { ActiveSelf: true };

    /// <summary>The run as laid out last; null before the first.</summary>
    public HintRun? Run { get; private set; }

    /// <summary>The object holding the run's glyphs and words, in line order.</summary>
    public GameObject? RunObject => _runObject;

    /// <summary>Asks for this line in glyphs (built before the frame is drawn), or for the hint's own text with null.</summary>
    public void Want(HintPiece[]? pieces)
    {
        _wanted = pieces;
        if (pieces is null)
        {
            _runObject?.SetActive(false);
            if (Label is not null)
            {
                Label.Enabled = true;
            }
        }
    }

    // Built here rather than where it is asked for: a screen being built (and a high-contrast HUD
    // taking its texts) is done before the first frame's late update.
    protected override void LateUpdate()
    {
        if (_wanted is null || Label is null)
        {
            return;
        }

        Vector2 room = Label.RectTransform?.Rect.Size ?? Vector2.Zero;
        if (_runObject is null || !SamePieces(_wanted, _built) || !ReferenceEquals(_measure, TextMeasure.Current) || room != _builtRoom)
        {
            Build(_wanted, room);
        }

        if (!_runObject!.ActiveSelf)
        {
            _runObject.SetActive(true);
        }

        Label.Enabled = false;
        FollowLabel();
    }

    private void Build(HintPiece[] pieces, Vector2 room)
    {
        Text label = Label!;
        if (_runObject is not null)
        {
            _runObject.SetActive(false);
            GameObject.Destroy(_runObject);
        }

        _built = pieces;
        _builtRoom = room;
        _measure = TextMeasure.Current;
        float font = label.FontSize;
        HintRun run = HintRun.Lay(pieces, font, room.X, label.Bold, _measure);
        Run = run;

        RectTransform holder = UiBuilder.Rect(label.Transform, RunName, UiPlace.Fill);
        _runObject = holder.GameObject;
        _parts.Clear();
        int row = (int)label.Alignment / 3;
        int column = (int)label.Alignment % 3;
        float height = run.LineCount * run.LineHeight;
        float top = row switch
        {
            0 => 0f,
            1 => (room.Y - height) * 0.5f,
            _ => room.Y - height,
        };

        for (int i = 0; i < run.Items.Count; i++)
        {
            HintRunItem item = run.Items[i];
            float lineWidth = run.LineWidths[item.Line];
            float left = column switch
            {
                0 => 0f,
                1 => (room.X - lineWidth) * 0.5f,
                _ => room.X - lineWidth,
            };
            var centre = new Vector2(left + item.X + (item.Width * 0.5f), -(top + ((item.Line + 0.5f) * run.LineHeight)));
            if (item.IsGlyph)
            {
                PadGlyphShapes.Build(holder.Transform, item.Glyph, font, centre, _parts);
                continue;
            }

            // A little wider than measured, so a font a hair wider than its measure never clips.
            Text words = UiBuilder.Text(holder.Transform, "Words", item.Words, label.FontSize,
                UiPlace.At(Anchors.TopLeft, centre, new Vector2(item.Width + font, run.LineHeight), Anchors.Center), bold: label.Bold);
            words.Wrap = false;
            _parts.Add(words);
        }

        _colours = new Color[_parts.Count];
        _rims = new Color[_parts.Count];
        for (int i = 0; i < _parts.Count; i++)
        {
            _colours[i] = _parts[i].Color;
            _rims[i] = _parts[i] is Image image ? image.BorderColor : Color.Black;
        }

        _seenOutlineWidth = -1f;
    }

    // The words take the hint's colour and outline; the glyphs keep their own colours at the hint's opacity.
    private void FollowLabel()
    {
        Text label = Label!;
        if (label.Color == _seenColour && label.OutlineColor == _seenOutline && label.OutlineWidth == _seenOutlineWidth)
        {
            return;
        }

        _seenColour = label.Color;
        _seenOutline = label.OutlineColor;
        _seenOutlineWidth = label.OutlineWidth;
        float alpha = label.Color.A;
        for (int i = 0; i < _parts.Count; i++)
        {
            switch (_parts[i])
            {
                case Text { Name: "Words" } words:
                    words.Color = label.Color;
                    words.OutlineColor = label.OutlineColor;
                    words.OutlineWidth = label.OutlineWidth;
                    break;
                case Image image:
                    image.Color = _colours[i].WithAlpha(_colours[i].A * alpha);
                    image.BorderColor = _rims[i].WithAlpha(_rims[i].A * alpha);
                    break;
                case Graphic other:
                    other.Color = _colours[i].WithAlpha(_colours[i].A * alpha);
                    break;
            }
        }
    }

    private static bool SamePieces(HintPiece[] a, HintPiece[]? b)
    {
        if (b is null || a.Length != b.Length)
        {
            return false;
        }

        for (int i = 0; i < a.Length; i++)
        {
            if (a[i] != b[i])
            {
                return false;
            }
        }

        return true;
    }
}
