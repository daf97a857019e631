using System.Numerics;
using Furlong.Engine;
using Furlong.Engine.Core;
using Furlong.Engine.Scenes;

namespace Furlong.Bench;

/// <summary>The scenes the frame benchmark steps.</summary>
internal static class BenchScenes
{
    public const int Objects = 500;
    public const int Readers = 300;

    public static void Empty(Scene scene)
    {
    }

    /// <summary>500 objects in small trees (a root and four children), 300 of them polling five store keys.</summary>
    public static void StoreReaders(Scene scene)
    {
        Prefs.SetInt(StoreReader.Cash, 1200);
        Prefs.SetInt(StoreReader.Paused, 0);
        Prefs.SetInt(StoreReader.Sound, 1);
        Prefs.SetInt(StoreReader.Opening, 0);
        Prefs.SetString(StoreReader.Reason, "No Reason");

        int readers = 0;
        Transform? root = null;
        for (int i = 0; i < Objects; i++)
        {
            var obj = new GameObject($"object {i}", i % 5 == 0 ? null : root);
            obj.Transform.LocalPosition = new Vector3(i % 3, 0, i);
            if (i % 5 == 0)
            {
                root = obj.Transform;
            }

            // Spread the readers over the trees: 3 in every 5 objects.
            if (readers < Readers && i % 5 < 3)
            {
                obj.AddComponent<StoreReader>();
                readers++;
            }
        }
    }
}
