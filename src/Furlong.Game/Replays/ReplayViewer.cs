using Furlong.Engine;
using Furlong.Engine.Core;
using Furlong.Engine.Hosting;
using Furlong.Engine.UI;
using Furlong.Game.Records;

namespace Furlong.Game.Replays;

/// <summary>
/// The replay viewer: plays the requested replay in its own program and shows that race under its
/// controls: pause, 0.25× to 4× speed, restart, a frame step while paused, the race camera or a free
/// orbit camera, back. It checks the race as it plays; a replay of another version, a damaged file
/// or a race that goes its own way is said on screen and not shown.
/// </summary>
public sealed partial class ReplayViewer : Behaviour
{
    public static readonly float[] Speeds = [0.25f, 0.5f, 1f, 2f, 4f];

    /// <summary>The top line: the race, its time, the speed and the camera.</summary>
    public Text? StatusText;

    /// <summary>A panel with a message: the verdict at the end, or why the replay cannot be shown.</summary>
    public GameObject? MessagePanel;

    public Text? MessageText;

    public Text? PauseLabel;

    private GameHost? _main;
    private Engine.Scenes.Scene? _ownScene;
    private ReplayPlayer? _player;
    private Replay? _replay;
    private OrbitView? _orbit;
    private int _speed = 2;
    private bool _paused;
    private bool _stepOnce;
    private bool _orbitCamera;
    private float _owed;
    private long _shownTenths = -1;
    private int _shownSpeed = -1;
    private bool _shownOrbit;
    private bool _shownPaused;

    public bool Paused => _paused;

    public float Speed => Speeds[_speed];

    public bool OrbitCamera => _orbitCamera;

    /// <summary>The playback, while one is open (tests read it).</summary>
    public ReplayPlayer? Player => _player;

    protected override void Start()
    {
        _main = GameHost.Current;
        _ownScene = SceneLoader.ActiveScene;
        Time.TimeScale = 1f;
        if (ReplayViewing.File is not { } file)
        {
            Say("There is no replay to show.");
            return;
        }

        try
        {
            _replay = ReplayFolder.Load(file);
        }
        catch (ReplayFileException e)
        {
            Engine.Log.Warning("replay: " + e.Message);
            Say("This replay cannot be shown: " + e.Message);
            return;
        }

        if (ReplayPlayer.CannotPlay(_replay) is { } why)
        {
            Engine.Log.Warning("replay: " + why);
            Say(why);
            ReplayViewing.LastVerdict = new ReplayVerdict(false, _replay.Result, null, why);
            EndIfAsked();
            return;
        }

        OpenPlayer();
    }

    protected override void Update()
    {
        ReadKeys();
        if (_player is null)
        {
            return;
        }

        if (!_player.Done)
        {
            Advance();
        }

        _orbit?.Place(_player.Host, _orbitCamera);
        _main!.MakeCurrent();
        if (_player.Done && ReplayViewing.LastVerdict is null)
        {
            Finished(_player.Verdict!);
        }

        ShowStatus();
    }

    protected override void OnDestroy() => ClosePlayer();

    private void OpenPlayer()
    {
        ClosePlayer();
        try
        {
            _player = ReplayPlayer.Open(_replay!);
            _orbit = OrbitView.AddTo(_player.Host);
        }
        catch (ReplayFileException e)
        {
            _main!.MakeCurrent();
            Say("This replay cannot be shown: " + e.Message);
            return;
        }
        finally
        {
            _main!.MakeCurrent();
        }

        ReplayViewing.LastVerdict = null;
        _ownScene!.Beneath = _player.Host.Scenes.Active;
        MessagePanel?.SetActive(false);
        _owed = 0f;
    }

    private void ClosePlayer()
    {
        if (_player is null)
        {
            return;
        }

        if (_ownScene is { IsUnloaded: false })
        {
            _ownScene.Beneath = null;
        }

        _player.Dispose();
        _player = null;
        _orbit = null;
        _main?.MakeCurrent();
    }

    // Whole race frames at the chosen speed: a quarter speed plays one every fourth frame.
    private void Advance()
    {
        if (_paused)
        {
            if (_stepOnce)
            {
                _player!.StepFrame();
            }

            _stepOnce = false;
            return;
        }

        _owed += Speeds[_speed];
        while (_owed >= 1f && !_player!.Done)
        {
            _player.StepFrame();
            _owed -= 1f;
        }
    }

    private void Finished(ReplayVerdict verdict)
    {
        ReplayViewing.LastVerdict = verdict;
        if (verdict.Matches)
        {
            Say(ReplayTexts.Checked(verdict.Recorded));
        }
        else
        {
            // What was played is not the player's race: it is not left on screen.
            _ownScene!.Beneath = null;
            Say(verdict.Message);
        }

        EndIfAsked();
    }

    private static void EndIfAsked()
    {
        if (ReplayViewing.QuitAtEnd)
        {
            SceneLoader.Quit();
        }
    }

    private void Say(string message)
    {
        if (MessageText is not null)
        {
            MessageText.Value = message;
        }

        MessagePanel?.SetActive(true);
    }

    // Texts are remade only when what they show changes: the time by the tenth.
    private void ShowStatus()
    {
        long tenths = (long)Math.Floor(RaceClock.RaceSeconds(_player!.Host.Clock.SceneTime) * 10);
        if (StatusText is not null && (tenths != _shownTenths || _speed != _shownSpeed || _orbitCamera != _shownOrbit || _paused != _shownPaused))
        {
            StatusText.Value = ReplayTexts.Status(_replay!.Scene, tenths / 10.0, Speeds[_speed], _orbitCamera, _paused);
            _shownTenths = tenths;
            _shownSpeed = _speed;
            _shownOrbit = _orbitCamera;
            _shownPaused = _paused;
        }

        if (PauseLabel is not null)
        {
            PauseLabel.Value = _paused ? "PLAY" : "PAUSE";
        }
    }
}
