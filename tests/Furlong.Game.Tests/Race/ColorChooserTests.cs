/*
 * Checks how the colour choosers pick one of six materials and put it on a renderer. Choosers that
 * recolour on each showing are built by Rig, while the many-part chooser is set up inside its own
 * tests because its renderer needs a list of materials and it acts only when called. Colours are
 * numbered from 1 to 6, and CurrentColor is 0 on a many-part chooser that has not chosen yet. The
 * draws are random, so the tests that depend on them give the host a fixed seed.
 */
using Furlong.Engine.Core;
using Furlong.Engine.Rendering;
using Furlong.Game.Common;
using Furlong.Game.Race.Opponents;
using Furlong.Game.Race.Player;

namespace Furlong.Game.Tests.Race;

public class ColorChooserTests
{
    /// <summary>
    /// IndexOf gives -1 for a material that is not among the six, so the result is then 0; Mat3, at
    /// index 2, gives 3.
    /// </summary>
    private static int NumberOf(ColorChooser chooser, Material? material) =>
        Array.IndexOf(new[] { chooser.Mat1, chooser.Mat2, chooser.Mat3, chooser.Mat4, chooser.Mat5, chooser.Mat6 }, material) + 1;

    /// <summary>
    /// The caller owns the returned host and must dispose it. The helmet is null unless the chooser
    /// is a DriverColorManagerOpp.
    /// </summary>
    private static (RaceTestHost host, GameObject runner, ColorChooser chooser, MeshRenderer? helmet) Rig(Type member)
    {
        var host = new RaceTestHost(seed: 7);
        GameObject runner = null!;
        ColorChooser chooser = null!;
        MeshRenderer? helmet = null;
        host.Load(SceneNames.Level1, _ =>
        {
            runner = new GameObject("Rider");
            runner.AddComponent<MeshRenderer>().Material = new Material("Plain");
            // The theory passes a Type, so the component is created by reflection, which needs a
            // public parameterless constructor.
            chooser = (ColorChooser)runner.AddComponent((ColorChooser)Activator.CreateInstance(member)!);
            Materials.GiveSix(chooser);
            if (chooser is DriverColorManagerOpp driver)
            {
                helmet = new GameObject("Helmet", runner.Transform).AddComponent<MeshRenderer>();
                driver.HelmetRenderer = helmet;
            }
        });
        // The six materials are in place before this first frame, after which the chooser is
        // expected to hold a colour from 1 to 6.
        host.Frames(1);
        return (host, runner, chooser, helmet);
    }

    [Theory]
    [InlineData(typeof(OppCarColorManagerCS))]
    [InlineData(typeof(OppQuadBikeColorManagerCS))]
    [InlineData(typeof(DriverColorManagerOpp))]
    public void Every_showing_takes_a_new_colour_and_many_showings_use_all_six(Type member)
    {
        var (host, runner, chooser, helmet) = Rig(member);
        using (host)
        {
            MeshRenderer renderer = runner.GetComponent<MeshRenderer>()!;
            Assert.InRange(chooser.CurrentColor, 1, 6);
            var used = new HashSet<int>();
            int last = chooser.CurrentColor;
            for (int showing = 0; showing < 60; showing++)
            {
                // Switching the object off and on makes one showing, and the frame after it lets
                // the new colour settle before it is read.
                runner.SetActive(false);
                runner.SetActive(true);
                host.Frames(1);
                int now = NumberOf(chooser, renderer.Material);
                Assert.True(now != last, $"{member.Name}, showing {showing}: kept material {now}");
                Assert.Equal(now, chooser.CurrentColor);
                if (helmet is not null)
                {
                    Assert.Same(renderer.Material, helmet.Material);
                }

                used.Add(now);
                last = now;
            }

            // The set must match exactly, so this also fails if a showing left a material outside
            // the six, which would have added 0.
            Assert.Equal([1, 2, 3, 4, 5, 6], used.Order());
        }
    }

    /// <summary>
    /// In the last row 0 excludes nothing, so all six numbers may be drawn.
    /// </summary>
    [Theory]
    [InlineData(3, new[] { 1, 2, 4, 5, 6 })]
    [InlineData(1, new[] { 2, 3, 4, 5, 6 })]
    [InlineData(6, new[] { 1, 2, 3, 4, 5 })]
    [InlineData(0, new[] { 1, 2, 3, 4, 5, 6 })]
    public void The_next_colour_is_any_of_the_others(int current, int[] allowed)
    {
        using var host = new RaceTestHost(seed: 3);
        var drawn = new HashSet<int>();
        // Comparing the whole set proves two things: the current number is not drawn, and none of
        // the others is left out. 300 draws make missing one of five or six by chance negligible.
        for (int i = 0; i < 300; i++)
        {
            drawn.Add(ColorChooser.NextColor(current));
        }

        Assert.Equal(allowed, drawn.Order());
    }

    [Fact]
    public void A_colour_number_outside_the_six_changes_nothing()
    {
        var (host, runner, chooser, _) = Rig(typeof(OppCarColorManagerCS));
        using (host)
        {
            MeshRenderer renderer = runner.GetComponent<MeshRenderer>()!;
            Material before = renderer.Material!;
            chooser.CurrentColor = 9;
            // The number must still be 9 afterwards, so the call may not swap an out-of-range
            // number for a fresh draw.
            chooser.ChooseRandomColor();
            Assert.Same(before, renderer.Material);
            Assert.Equal(9, chooser.CurrentColor);
        }
    }

    [Fact]
    public void The_many_part_chooser_recolours_only_the_seventh_material_and_only_when_asked()
    {
        using var host = new RaceTestHost(seed: 5);
        MeshRenderer renderer = null!;
        OppQuadBikeColorManagerCS2 chooser = null!;
        // Eight parts leave one on the far side of the seventh, so a write one place too far is
        // caught as well.
        var parts = new Material[8];
        host.Load(SceneNames.Level1, _ =>
        {
            var quad = new GameObject("Quad");
            renderer = quad.AddComponent<MeshRenderer>();
            for (int i = 0; i < parts.Length; i++)
            {
                parts[i] = new Material("Part" + i);
                renderer.Materials.Add(parts[i]);
            }

            chooser = quad.AddComponent<OppQuadBikeColorManagerCS2>();
            Materials.GiveSix(chooser);
        });
        host.Frames(3);
        // Frames and a new showing must leave this chooser idle, unlike the ones built by Rig.
        chooser.GameObject.SetActive(false);
        chooser.GameObject.SetActive(true);
        host.Frames(1);
        Assert.Equal(parts, renderer.Materials);
        Assert.Equal(0, chooser.CurrentColor);

        chooser.ChooseRandomColor();
        for (int i = 0; i < parts.Length; i++)
        {
            if (i == 6)
            {
                Assert.Equal(chooser.CurrentColor, NumberOf(chooser, renderer.Materials[i]));
            }
            else
            {
                Assert.Same(parts[i], renderer.Materials[i]);
            }
        }

        // After the recolouring, org must hold the same materials in the same order as the
        // renderer, the new seventh included.
        Assert.Equal(renderer.Materials, chooser.org);
    }

    [Fact]
    public void The_many_part_chooser_says_plainly_when_its_renderer_has_too_few_materials()
    {
        using var host = new RaceTestHost();
        OppQuadBikeColorManagerCS2 chooser = null!;
        host.Load(SceneNames.Level1, _ =>
        {
            var quad = new GameObject("Quad");
            quad.AddComponent<MeshRenderer>().Material = new Material("Only");
            chooser = quad.AddComponent<OppQuadBikeColorManagerCS2>();
            Materials.GiveSix(chooser);
        });
        var error = Assert.Throws<InvalidOperationException>(chooser.ChooseRandomColor);
        Assert.Contains("seventh", error.Message);
        // The failed call must leave no colour number behind, so the material count has to be
        // checked before a choice is stored.
        Assert.Equal(0, chooser.CurrentColor);
    }
}
