using Furlong.Engine;
using Furlong.Engine.Core;

namespace Furlong.Bench;

/// <summary>A component that polls five store keys every frame, as the race's components do.</summary>
internal sealed class StoreReader : Behaviour
{
    public const string Cash = "TOTAL_CASH";
    public const string Paused = "IS_PAUSED";
    public const string Sound = "SOUND";
    public const string Opening = "Playing_Start_Up_Animation";
    public const string Reason = "LEVEL_FAILED_REASON";

    public int Seen;

    protected internal override void Update()
    {
        int sum = Prefs.GetInt(Cash) + Prefs.GetInt(Paused) + Prefs.GetInt(Sound, 1) + Prefs.GetInt(Opening);
        string reason = Prefs.GetString(Reason, "No Reason");
        Seen = sum + reason.Length;
    }
}
