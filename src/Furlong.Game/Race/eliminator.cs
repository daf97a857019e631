using Furlong.Engine;
using Furlong.Engine.Core;
using Furlong.Engine.Hosting;
using Furlong.Engine.Physics;
using Furlong.Game.Common;

namespace Furlong.Game.Race;

/// <summary>
/// The finish line: a trigger zone across the track that numbers the runners' crossings and
/// decides the race at the player's. In level mode the player must be first across on the last
/// lap; in knockout mode each lap's last runner across is out. A win raises
/// <see cref="complete_on_eliminate"/> for the lap counter; a loss is handled here at once.
/// </summary>
public class eliminator : Behaviour
{
    private static readonly ProgramLocal<int> s_collisionCounter = new();
    private static readonly ProgramLocal<bool> s_completeOnEliminate = new();

    // Declared by the scene; not used.
    public GameObject?[] players = [];
    public int no_of_players;

    public Game_Manager_CS? GMCS;

    /// <summary>Selects the row of the crossing table, 1 to 8.</summary>
    public int level_Number = 1;

    /// <summary>Crossings counted in this race.</summary>
    public static int collision_counter
    {
        get => s_collisionCounter.Value;
        set => s_collisionCounter.Value = value;
    }

    /// <summary>The player has won.</summary>
    public static bool complete_on_eliminate
    {
        get => s_completeOnEliminate.Value;
        set => s_completeOnEliminate.Value = value;
    }

    // On creation, before any start-up: the mount controller's "No Reason", written at its
    // start, must come after this write, and every Awake of a scene runs before every Start.
    protected override void Awake() => Prefs.SetString(PrefKeys.LEVEL_FAILED_REASON, FailureReasons.Waiting);

    protected override void Start()
    {
        collision_counter = 0;
        complete_on_eliminate = false;
        Invoke(nameof(set_collider), 6f);
    }

    /// <summary>Switches the zone on; crossings in the first 6 s are not counted.</summary>
    public void set_collider() => GetComponent<BoxCollider>()!.Enabled = true;

    protected override void OnTriggerEnter(Collider other)
    {
        CrossingRow? row = CrossingTable.Row(level_Number);
        if (row is null)
        {
            return;
        }

        GameObject runner = other.GameObject;
        if (runner.CompareTag(Tags.opp_p))
        {
            collision_counter++;
            if (collision_counter == row.Win)
            {
                complete_on_eliminate = true;
            }
            else if (row.Loses(collision_counter))
            {
                Prefs.SetString(PrefKeys.LEVEL_FAILED_REASON, FailureReasons.YouLose);
                Prefs.Save();
                GMCS!.ShowLevelFailedObjects();
            }
        }
        else if (runner.CompareTag(Tags.opp_e))
        {
            collision_counter++;
            switch (level_Number)
            {
                case 6: delet_eliminated(runner); break;
                case 7: delet_eliminated2(runner); break;
                case 8: delet_eliminated3(runner); break;
            }
        }
    }

    /// <summary>Row 6: the opponent crossing as number 3 is out.</summary>
    public void delet_eliminated(GameObject runner) => RemoveIfOut(6, runner);

    /// <summary>Row 7: the opponents crossing as numbers 4 and 7 are out.</summary>
    public void delet_eliminated2(GameObject runner) => RemoveIfOut(7, runner);

    /// <summary>Row 8: the opponents crossing as numbers 5, 9 and 12 are out.</summary>
    public void delet_eliminated3(GameObject runner) => RemoveIfOut(8, runner);

    private static void RemoveIfOut(int levelNumber, GameObject runner)
    {
        if (CrossingTable.Row(levelNumber)!.Removes(collision_counter))
        {
            runner.SetActive(false);
        }
    }
}
