/*
 * Compares the pick-ups that one placement operation made with the groups its row should hold.
 * Items are first checked one at a time for lane, kind, height and rotation, then divided by kind
 * and cut into consecutive slices, one slice per group. Creation order therefore matters within a
 * kind but not between kinds.
 */
namespace Furlong.Game.Tests.Placement;

/// <summary>Checks the items of one row against the row's groups, kind by kind in the order they were made.</summary>
public static class PlacementCheck
{
    public static void Matches(string name, IReadOnlyList<PlacementGroup> groups, IReadOnlyList<PlacedItem> items, IReadOnlyDictionary<PickUpKind, float> heights)
    {
        foreach (PlacedItem item in items)
        {
            Assert.True(item.Waypoint > 0, $"{name}: {item.Kind} is off every lane");
            Assert.True(heights.TryGetValue(item.Kind, out float height), $"{name}: this level places no {item.Kind}");
            Assert.True(MathF.Abs(item.Height - height) < 1e-3f, $"{name}: {item} should stand {height} high");
            Assert.True(item.Unrotated, $"{name}: {item} is rotated");
        }

        foreach (PickUpKind kind in Enum.GetValues<PickUpKind>())
        {
            List<PlacedItem> ofKind = items.Where(i => i.Kind == kind).ToList();
            List<PlacementGroup> expected = groups.Where(g => g.Kind == kind).ToList();
            Assert.True(expected.Sum(g => g.Size) == ofKind.Count,
                $"{name}: {ofKind.Count} {kind} items, the table has {expected.Sum(g => g.Size)}: {string.Join("; ", ofKind)}");

            // Start of the current group's slice: sizes 3 and 1 take items 0 to 2, then item 3.
            // The count check above keeps GetRange inside the list.
            int next = 0;
            foreach (PlacementGroup group in expected)
            {
                string? why = group.Mismatch(ofKind.GetRange(next, group.Size));
                Assert.True(why is null, $"{name}: {why}");
                next += group.Size;
            }
        }
    }
}
