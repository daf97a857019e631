namespace Furlong.Engine.UI;

/// <summary>The small set of icons the renderer draws from primitives (no image files).</summary>
public enum UiIcon
{
    None,
    Play,
    Pause,
    Home,
    ArrowLeft,
    ArrowRight,
    ArrowUp,
    ArrowDown,
    Close,
    Check,
    Lock,
    Star,
    Heart,
    Coin,
    Bolt,
    Hourglass,
    Gear,
    SpeakerOn,
    SpeakerOff,
    Music,
    Cart,
    Diamond,
    Flag,
    Hand,
    Refresh,
}
