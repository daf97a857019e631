/*
 * Drives a body into a pick-up placed on the track and checks what the contact does to sounds,
 * saved counters, cash, health, stamina and the pick-up itself. Each test builds its rig with
 * Scene, makes the contact with Touch, and then steps the scene clock to look at the state, often
 * just before and just after a delay. Scene also fills the _pickUp field, so a test may read it
 * only after that call. Sound is on unless a test asks for it to be off.
 */
using System.Numerics;
using Furlong.Engine;
using Furlong.Engine.Core;
using Furlong.Engine.Rendering;
using Furlong.Engine.UI;
using Furlong.Game.Common;
using Furlong.Game.Fx;
using Furlong.Game.Race.Contacts;
using Furlong.Game.Scenes.Parts;

namespace Furlong.Game.Tests.Race;

public sealed class CollisionDetectorCSPickUpTests
{
    private const float PickUpZ = 10f;

    /// <summary>
    /// Nothing here sets this back to null, so the `== null` checks rely on GameObject's equality
    /// treating a destroyed object as null; an `is null` test would not see the destruction.
    /// </summary>
    private GameObject _pickUp = null!;

    private DetectorScene Scene(string tag, bool sound = true) => new(s =>
    {
        PickUpTemplates templates = PickUpTemplates.Build();
        // The last arm takes every tag not listed, so a new pick-up without its own arm would be
        // tested as a revive pack.
        GameObject template = tag switch
        {
            Tags.CashPickUp => templates.CashPack,
            Tags.FuelPickUp => templates.FuelPackk,
            Tags.HealthPickUp => templates.HealthPackk,
            Tags.BoostPickUp => templates.BoostPack,
            Tags.MotionPickUp => templates.SlowMotionPack,
            _ => templates.RevivePack,
        };
        _pickUp = GameObject.Instantiate(template, new Vector3(0f, 1.2f, PickUpZ), Quaternion.Identity);
    }, sound: sound);

    // Drives the body into the pick-up and stops there; returns the scene time of the touch.
    private static double Touch(DetectorScene d)
    {
        // The run ends at z = 8, two units short of the pick-up's centre, so the contact depends
        // on the two shapes reaching across that gap.
        d.Run(0f, 0f, PickUpZ - 2f);
        return d.Scene.Host.Clock.SceneTime;
    }

    [Theory]
    [InlineData(Tags.FuelPickUp, "FuelPickupSound", 1.2)]
    [InlineData(Tags.FuelPickUp, "FuelPickupSound2", 1.6)]
    [InlineData(Tags.CashPickUp, "CashPickupSound", 0.12)]
    [InlineData(Tags.HealthPickUp, "HealthPickupSound", 1.66)]
    [InlineData(Tags.HealthPickUp, "HealthPickupSound2", 1.6)]
    [InlineData(Tags.BoostPickUp, "BoostPickupSound", 2.0)]
    [InlineData(Tags.MotionPickUp, "MotionPickupSound", 2.0)]
    public void Each_pick_up_sounds_its_sound_objects_until_their_own_delay(string tag, string soundObject, double lasts)
    {
        using DetectorScene d = Scene(tag);
        GameObject sound = d.SoundObject(soundObject);
        Touch(d);
        Assert.True(sound.ActiveSelf, $"{soundObject} silent after a {tag}");
        // The delay is bracketed by 0.05 s on each side: for 1.2 s the object must still be on at
        // 1.15 s and off at 1.25 s. That leaves room for whole frames without letting a wrong
        // delay through.
        d.Scene.Seconds(lasts - 0.05);
        Assert.True(sound.ActiveSelf, $"{soundObject} stopped before {lasts} s");
        d.Scene.Seconds(0.1);
        Assert.False(sound.ActiveSelf, $"{soundObject} still on after {lasts} s");
    }

    /// <summary>
    /// Cash is left out of these rows because a collected coin stays for about a second, which the
    /// cash test checks.
    /// </summary>
    [Theory]
    [InlineData(Tags.FuelPickUp)]
    [InlineData(Tags.HealthPickUp)]
    [InlineData(Tags.BoostPickUp)]
    [InlineData(Tags.MotionPickUp)]
    [InlineData(Tags.RevivePickUp)]
    public void A_pick_up_is_gone_at_once_and_with_sound_off_its_effect_comes_without_a_sound(string tag)
    {
        using DetectorScene d = Scene(tag, sound: false);
        Touch(d);
        d.Scene.Frames(2);
        Assert.True(_pickUp == null, $"the {tag} is still on the track");
        // Every direct child of the body must be inactive, so giving the rig's body an active
        // child of another kind would fail this test.
        foreach (Transform child in Enumerable.Range(0, d.Body.Transform.ChildCount).Select(d.Body.Transform.GetChild))
        {
            Assert.False(child.GameObject.ActiveSelf, $"{child.Name} sounds with sound switched off");
        }
    }

    [Fact]
    public void Cash_adds_30_and_rises_for_a_second_before_it_goes()
    {
        using DetectorScene d = Scene(Tags.CashPickUp);
        // Starting from 60 tells adding from overwriting: 60 + 30 gives 90, while a plain write
        // would leave 30.
        Prefs.SetInt(PrefKeys.CURRENT_CASH, 60);
        Touch(d);
        Assert.Equal(90, Prefs.GetInt(PrefKeys.CURRENT_CASH));
        Assert.Equal(2f, _pickUp.GetComponent<translatee>()!.TranslationSpeedY);
        float height = _pickUp.Transform.Position.Y;
        d.Scene.Seconds(0.9);
        Assert.False(_pickUp == null, "the cash went before its second was up");
        // At 2 units a frame and 60 frames a second, 0.9 s is a rise of about 108, so the limit of
        // 50 is loose and only shows that the coin keeps moving.
        Assert.True(_pickUp.Transform.Position.Y > height + 50f, $"the cash did not rise: {_pickUp.Transform.Position.Y}");
        d.Scene.Seconds(0.15);
        Assert.True(_pickUp == null);
        // Read again after the coin has gone, so that its removal cannot pay out a second time.
        Assert.Equal(90, Prefs.GetInt(PrefKeys.CURRENT_CASH));
    }

    [Fact]
    public void A_collected_coin_shrinks_and_fades_as_it_rises_with_a_sparkle_and_leaves_the_other_coins_alone()
    {
        using DetectorScene d = Scene(Tags.CashPickUp);
        // The copy stands at z = 210, far beyond where the run stops, and is made before the touch
        // so that it still has the shared material.
        GameObject other = GameObject.Instantiate(_pickUp, new Vector3(0f, 1.2f, PickUpZ + 200f), Quaternion.Identity);
        Transform look = _pickUp.Transform.Find("Coin")!;
        Material shared = look.GameObject.GetComponent<MeshRenderer>()!.Material!;
        Vector3 size = look.LocalScale;
        Transform sparkle = _pickUp.Transform.Find("Sparkle0")!;
        Assert.False(sparkle.GameObject.ActiveSelf, "a coin on the track sparkles");

        Touch(d);
        d.Scene.Frames(2);
        Material own = look.GameObject.GetComponent<MeshRenderer>()!.Material!;
        // The fade has to work on a material of the coin's own; lowering the alpha of the shared
        // one would fade the other coins too.
        Assert.NotSame(shared, own);
        Assert.True(sparkle.GameObject.ActiveSelf && sparkle.LocalPosition.Length() > 0f, "no sparkle when the coin was taken");
        float height = _pickUp.Transform.Position.Y;
        float half = look.LocalScale.X;
        d.Scene.Seconds(CoinCollectFade.ShrinkSeconds / 2f);
        Assert.True(look.LocalScale.X < half && look.LocalScale.X > 0f, $"half way the coin is {look.LocalScale.X} of {size.X}");
        Assert.True(own.Color.A < 0.75f && own.Color.A > 0f, $"half way the coin's alpha is {own.Color.A}");
        // Expected rise is 2 units a frame times 60 frames a second times half the shrink time,
        // less a tenth for frame rounding.
        Assert.True(_pickUp.Transform.Position.Y - height >= 2f * 60f * CoinCollectFade.ShrinkSeconds / 2f * 0.9f, "the coin stopped rising by its amount a frame");

        // With the half already run this makes one and a half shrink times, so scale and alpha
        // must have stopped at exactly zero and not gone below.
        d.Scene.Seconds(CoinCollectFade.ShrinkSeconds);
        Assert.Equal(Vector3.Zero, look.LocalScale);
        Assert.Equal(0f, own.Color.A);
        Assert.False(sparkle.GameObject.ActiveSelf, "the sparkle outlived the coin");

        // The coin further on shares the track's coin material, untouched.
        Transform otherLook = other.Transform.Find("Coin")!;
        Assert.Same(shared, otherLook.GameObject.GetComponent<MeshRenderer>()!.Material);
        Assert.Equal(1f, shared.Color.A);
        Assert.Equal(size, otherLook.LocalScale);
    }

    [Fact]
    public void Stamina_asks_for_one_refill_step()
    {
        using DetectorScene d = Scene(Tags.FuelPickUp);
        Image bar = d.Stamina.GetComponent<Image>()!;
        Touch(d);
        d.Scene.Frames(1);
        // No starting fill is set here, so 0.55 depends on the rig's starting level as well as on
        // the size of one step.
        Assert.Equal(0.55f, bar.FillAmount, 4);
    }

    [Theory]
    [InlineData(Tags.BoostPickUp, PrefKeys.BOOST_PICKUP_NUMBERS, PrefKeys.BOOST_AUDIO_ONCE, "BoostPlus1Obj")]
    [InlineData(Tags.MotionPickUp, PrefKeys.SLOW_PICKUP_NUMBERS, PrefKeys.SLOW_AUDIO_ONCE, "MotionPlus1Obj")]
    public void A_token_pick_up_shows_its_plus_one_at_once_and_counts_2_s_later(string tag, string counter, string voiceOnce, string plusOne)
    {
        using DetectorScene d = Scene(tag);
        // Both values start away from their expected results, 3 to 4 and 1 to 0, so each write is
        // visible. Neither may happen by 1.95 s and both must have happened by 2.05 s.
        Prefs.SetInt(counter, 3);
        Prefs.SetInt(voiceOnce, 1);
        Touch(d);
        Assert.True(GameObject.Find(plusOne) is not null, $"{plusOne} is not shown");
        d.Scene.Seconds(1.95);
        Assert.Equal(3, Prefs.GetInt(counter));
        Assert.Equal(1, Prefs.GetInt(voiceOnce));
        d.Scene.Seconds(0.1);
        Assert.Equal(4, Prefs.GetInt(counter));
        Assert.Equal(0, Prefs.GetInt(voiceOnce));
    }

    [Fact]
    public void A_revive_token_counts_at_once_and_its_sound_object_resets_itself()
    {
        using DetectorScene d = Scene(Tags.RevivePickUp);
        Touch(d);
        // No time passes between the touch and this read, unlike the delayed boost and motion
        // counters.
        Assert.Equal(1, Prefs.GetInt(PrefKeys.REVIVE_PICKUP_NUMBERS));
        GameObject sound = d.SoundObject("RevivePickupSound");
        Assert.True(sound.ActiveSelf);
        d.Scene.Seconds(3);
        Assert.False(sound.ActiveSelf, "the revive sound object stays on, so the next token would be silent");
    }

    /// <summary>
    /// The optional last value sets the bar by itself; the default of -1 derives it from the hits.
    /// With 2 hits, a bar of 0.9 becomes full and clears both, while 0.8999 gains one step to
    /// 0.9999 and clears only one.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 1f)]
    [InlineData(1, 0, 1f)]
    [InlineData(3, 2, 0.8f)]
    [InlineData(9, 8, 0.2f)]
    [InlineData(11, 10, 0.1f)]
    [InlineData(2, 0, 1f, 0.9f)]
    [InlineData(2, 1, 0.9999f, 0.8999f)]
    public void A_health_pick_up_undoes_one_hit_and_never_raises_health_above_full(int hits, int hitsAfter, float barAfter, float bar = -1f)
    {
        // A bar given apart from the hits (the counter can run one past the bar's empty end):
        // from exactly one step short of full the pick-up fills it and clears every hit.
        using DetectorScene d = Scene(Tags.HealthPickUp);
        d.Detector.CarHitValue = hits;
        // Three hits give 0.7, which the pick-up raises to 0.8. Eleven hits would give -0.1, so
        // the bar is held at 0 and rises to 0.1 while the hits drop to 10.
        d.HealthBar.FillAmount = bar >= 0f ? bar : MathF.Max(0f, 1f - hits / 10f);
        Touch(d);
        Assert.Equal(hitsAfter, d.Detector.CarHitValue);
        Assert.Equal(barAfter, d.HealthBar.FillAmount, 4);
    }

    [Fact]
    public void A_health_pick_up_on_a_mount_without_a_health_bar_changes_nothing_and_fails_nothing()
    {
        using DetectorScene d = Scene(Tags.HealthPickUp);
        d.Detector.HealthBarImg = null;
        d.Detector.CarHitValue = 3;

        // The host rethrows what a component throws.
        Assert.Null(Record.Exception(() => Touch(d)));
        d.Scene.Frames(2);
        // Without this check a run that missed the pick-up would pass, since the hits and the bar
        // would be unchanged then too.
        Assert.True(_pickUp == null, "the health pick-up was never touched");
        Assert.Equal(3, d.Detector.CarHitValue);
        Assert.Equal(1f, d.HealthBar.FillAmount);
    }
}
