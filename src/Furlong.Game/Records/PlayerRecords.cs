using Furlong.Engine.Hosting;
using Furlong.Game.Replays;

namespace Furlong.Game.Records;

/// <summary>
/// The program's records and replays, once the session has opened them (<see cref="RaceRecorder.Install"/>),
/// and what the race just decided did: the selection cards and the result screens read these.
/// A program without them (a test of a screen, a replay being watched) shows no records.
/// </summary>
public static class PlayerRecords
{
    private static readonly ProgramLocal<RecordBook?> s_book = new();
    private static readonly ProgramLocal<ReplayFolder?> s_replays = new();
    private static readonly ProgramLocal<RecordNote?> s_lastNote = new();
    private static readonly ProgramLocal<string?> s_lastReplay = new();

    public static RecordBook? Book
    {
        get => s_book.Value;
        internal set => s_book.Value = value;
    }

    public static ReplayFolder? Replays
    {
        get => s_replays.Value;
        internal set => s_replays.Value = value;
    }

    /// <summary>What the last decided race did to its record; cleared as each race begins.</summary>
    public static RecordNote? LastNote
    {
        get => s_lastNote.Value;
        internal set => s_lastNote.Value = value;
    }

    /// <summary>The full path of the last race's replay file, once written.</summary>
    public static string? LastReplay
    {
        get => s_lastReplay.Value;
        internal set => s_lastReplay.Value = value;
    }
}
