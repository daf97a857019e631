using Furlong.Engine.Core;
using Furlong.Engine.UI;

namespace Furlong.Game.Tutorial;

/// <summary>
/// Spells the tutorial's closing text, ENJOY THE RACE!, one piece at a time over its first second
/// on screen, the first time its object is shown.
/// </summary>
public class TutorialCompleteTextAnim : Behaviour
{
    // Each piece and when it is added, in seconds of scaled time after the object first shows.
    // Pieces with the same time are added in this order.
    private static readonly (string Piece, float At)[] s_pieces =
    [
        ("E", 0f), ("N", 0.1f), ("J", 0.2f), ("O", 0.3f), ("Y", 0.4f), (" ", 0.4f), ("T", 0.5f), ("H", 0.6f),
        ("E", 0.7f), (" ", 0.7f), ("R", 0.8f), ("A", 0.8f), ("C", 0.9f), ("E", 1.0f), ("!", 1.0f),
    ];

    public Text? MyText;

    private bool _started;
    private int _next;

    protected override void OnEnable()
    {
        if (_started)
        {
            return;
        }

        _started = true;
        for (int i = 0; i < s_pieces.Length; i++)
        {
            Invoke(nameof(AddNextPiece), s_pieces[i].At);
        }
    }

    // The calls come due in the order they were scheduled, so each adds the next piece.
    public void AddNextPiece()
    {
        if (_next < s_pieces.Length)
        {
            MyText!.Value += s_pieces[_next++].Piece;
        }
    }
}
