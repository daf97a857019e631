/*
 * Checks which unlock a won race writes and which scene it names as the next level. A rig is built
 * under the name of the won scene and taken past the opening, then the level-complete screen is
 * shown, and that call does the unlocking. The results are read from Prefs and from the static
 * NextLevel_name. Despite the word LOCKED in the keys, a value of 1 is what a win writes to open a
 * level.
 */
using Furlong.Engine;
using Furlong.Game.Common;
using Furlong.Game.Race;

namespace Furlong.Game.Tests.Race;

public class Game_Manager_CSUnlockTests
{
    private static readonly string[] s_unlockKeys =
    [
        PrefKeys.IS_LEVEL2_LOCKED, PrefKeys.IS_LEVEL3_LOCKED, PrefKeys.IS_LEVEL4_LOCKED, PrefKeys.IS_LEVEL5_LOCKED,
        PrefKeys.IS_LEVEL7_KNOCKOUT_LOCKED, PrefKeys.IS_LEVEL8_KNOCKOUT_LOCKED, PrefKeys.IS_LEVEL9_KNOCKOUT_LOCKED,
    ];

    [Theory]
    [InlineData(SceneNames.Level1, PrefKeys.IS_LEVEL2_LOCKED, SceneNames.Level2)]
    [InlineData(SceneNames.Level2, PrefKeys.IS_LEVEL3_LOCKED, SceneNames.Level3)]
    [InlineData(SceneNames.Level3, PrefKeys.IS_LEVEL4_LOCKED, SceneNames.Level4)]
    [InlineData(SceneNames.Level4, PrefKeys.IS_LEVEL5_LOCKED, SceneNames.Level5)]
    [InlineData(SceneNames.Level6_N, PrefKeys.IS_LEVEL7_KNOCKOUT_LOCKED, SceneNames.Level7_N)]
    [InlineData(SceneNames.Level7_N, PrefKeys.IS_LEVEL8_KNOCKOUT_LOCKED, SceneNames.Level8_N)]
    [InlineData(SceneNames.Level8_N, PrefKeys.IS_LEVEL9_KNOCKOUT_LOCKED, SceneNames.Level9_N)]
    public void A_win_unlocks_the_next_level_and_names_it(string won, string key, string next)
    {
        using var rig = new ScreenRig(won).PastOpening();
        rig.Gm.ShowLevelCompleteObjects();

        // Walks the whole list so that an unlock of the wrong level fails too: after Level1,
        // IS_LEVEL2_LOCKED is 1 and the other six read 0.
        foreach (string other in s_unlockKeys)
        {
            int expected = other == key ? 1 : 0;
            Assert.True(expected == Prefs.GetInt(other, 0), $"after winning {won}: {other}");
        }

        Assert.Equal(next, Game_Manager_CS.NextLevel_name);
    }

    [Theory]
    [InlineData(SceneNames.Level5)]
    [InlineData(SceneNames.Level9_N)]
    [InlineData(SceneNames.EndlessMode)]
    public void A_win_of_the_last_levels_unlocks_nothing(string won)
    {
        using var rig = new ScreenRig(won).PastOpening();
        rig.Gm.ShowLevelCompleteObjects();

        foreach (string key in s_unlockKeys)
        {
            // Asks for the key's presence, because a read with default 0 could not tell an
            // unwritten key from a written 0.
            Assert.False(Prefs.HasKey(key), $"winning {won} wrote {key}");
        }

        Assert.Equal("", Game_Manager_CS.NextLevel_name);
    }

    [Fact]
    public void A_second_win_writes_the_unlock_again_and_a_loss_never_lowers_it()
    {
        using var rig = new ScreenRig(SceneNames.Level1).PastOpening();
        rig.Gm.ShowLevelCompleteObjects();
        rig.Gm.ShowLevelFailedObjects();
        Assert.Equal(1, Prefs.GetInt(PrefKeys.IS_LEVEL2_LOCKED, 0));

        // 7 is a value no win writes, so reading 1 afterwards proves that the second win wrote the
        // key again.
        Prefs.SetInt(PrefKeys.IS_LEVEL2_LOCKED, 7);
        rig.Gm.ShowLevelCompleteObjects();
        Assert.Equal(1, Prefs.GetInt(PrefKeys.IS_LEVEL2_LOCKED, 0));
    }
}
