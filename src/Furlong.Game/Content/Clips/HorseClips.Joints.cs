/*
 * Builds the slash-separated paths by which the mount's clips address its joints, each child
 * extending its parent's path. The leg arrays share one index with the clips' phase tables.
 */
using Furlong.Game.Content.Models;

namespace Furlong.Game.Content.Clips;

public static partial class HorseClips
{
    /// <summary>The animated joints' paths from the mount's model object. Legs run fore left, fore right, hind left, hind right.</summary>
    public static class Joints
    {
        /// <summary>
        /// Static fields initialise from top to bottom, so parents must stay above their children:
        /// a Body still null would silently yield leg paths starting with "/".
        /// </summary>
        public static readonly string Gait = HorseModelObjects.GaitPivot;
        public static readonly string Body = Gait + "/" + HorsePartNames.Body;
        public static readonly string Neck = Body + "/" + HorsePartNames.Neck;
        public static readonly string Head = Neck + "/" + HorsePartNames.Head;
        public static readonly string Tail = Body + "/" + HorsePartNames.Tail;
        public static readonly string RiderTorso = Body + "/" + HorsePartNames.RiderTorso;

        public static readonly string[] Upper = Make(leg => Body + "/" + HorsePartNames.UpperLeg(leg));

        public static readonly string[] Lower = Make(leg => Body + "/" + HorsePartNames.UpperLeg(leg) + "/" + HorsePartNames.LowerLeg(leg));

        /// <summary>
        /// Holds only while the leg names keep both forelegs first, at 0 and 1.
        /// </summary>
        public static bool IsFront(int leg) => leg < 2;

        private static string[] Make(Func<string, string> path)
        {
            // The clips index legs 0 to 3, so fewer than four names would make them throw.
            var paths = new string[HorsePartNames.Legs.Count];
            for (int i = 0; i < paths.Length; i++)
            {
                paths[i] = path(HorsePartNames.Legs[i]);
            }

            return paths;
        }
    }
}
