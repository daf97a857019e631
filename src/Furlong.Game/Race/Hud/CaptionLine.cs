using System.Numerics;
using Furlong.Engine;
using Furlong.Engine.Core;
using Furlong.Engine.Hosting;
using Furlong.Engine.UI;

namespace Furlong.Game.Race.Hud;

/// <summary>
/// The caption strip: what a spoken cue says, written for a few seconds low on the screen, while
/// the player's captions setting is on. It counts unscaled time, so a caption spoken as a result
/// screen stops the race still goes away. A caption rises into place and fades at the end; with
/// reduced motion it just appears and goes.
/// </summary>
public class CaptionLine : Behaviour
{
    /// <summary>Seconds a caption stays up.</summary>
    public const float ShownFor = 2.5f;

    private const float RiseFor = 0.2f;
    private const float RiseBy = 24f;
    private const float FadeFor = 0.3f;

    private static readonly ProgramLocal<CaptionLine?> s_current = new();

    /// <summary>The plate shown while a caption is up; its child text carries the words.</summary>
    public GameObject? Plate;
    public Text? Label;

    private bool _up;
    private float _age;
    private Vector2 _restPosition;
    private Color _textColour;
    private Color _plateColour;
    private Image? _plateImage;

    /// <summary>The caption on screen, or null.</summary>
    public string? Showing => Plate is { ActiveSelf: true } && Label is not null ? Label.Value : null;

    /// <summary>Captions the spoken cue <paramref name="voice"/> in the current scene, if it has a strip and the setting is on.</summary>
    public static void Say(string voice)
    {
        if (s_current.Value is { } line && line != null && VoiceCaptions.For(voice) is { } words)
        {
            line.Show(words);
        }
    }

    public void Show(string words)
    {
        if (Plate is null || Label is null || !PlayerSettings.Current.Captions)
        {
            return;
        }

        Label.Value = words;
        _age = 0f;
        _up = true;
        Plate.SetActive(true);
        Pose();
    }

    protected override void Awake()
    {
        s_current.Value = this;
        if (Plate is not null)
        {
            _restPosition = Plate.GetComponent<RectTransform>()!.AnchoredPosition;
            _plateImage = Plate.GetComponent<Image>();
            _plateColour = _plateImage?.Color ?? Color.Black;
        }

        _textColour = Label?.Color ?? Color.White;
    }

    protected override void OnDestroy()
    {
        if (s_current.Value == this)
        {
            s_current.Value = null;
        }
    }

    protected override void Update()
    {
        if (Plate is null || !Plate.ActiveSelf || !_up)
        {
            return;
        }

        _age += Time.UnscaledDeltaTime;
        if (_age >= ShownFor || !PlayerSettings.Current.Captions)
        {
            _up = false;
            Plate.SetActive(false);
            return;
        }

        Pose();
    }

    // Rise in over the first moment, fade over the last; reduced motion keeps it still and whole.
    private void Pose()
    {
        bool still = PlayerSettings.Current.ReducedMotion;
        float rise = still ? 1f : Math.Clamp(_age / RiseFor, 0f, 1f);
        float fade = still ? 1f : Math.Clamp((ShownFor - _age) / FadeFor, 0f, 1f);
        Plate!.GetComponent<RectTransform>()!.AnchoredPosition = _restPosition - new Vector2(0f, (1f - rise) * RiseBy);
        Label!.Color = _textColour with { A = _textColour.A * fade };
        if (_plateImage is not null)
        {
            _plateImage.Color = _plateColour with { A = _plateColour.A * fade };
        }
    }
}
