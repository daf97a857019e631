/*
 * Checks that a built race's trackside boards show the shared advert texture and scroll it, and
 * that the rows of that texture differ in background and carry an inked emblem.
 */
using Furlong.Engine.Rendering;
using Furlong.Game.Common;
using Furlong.Game.Content.Track;
using Furlong.Game.Scenes;
using Furlong.Game.Trackside;

namespace Furlong.Game.Tests.Trackside;

public class TrackAdvertsTests
{
    [Fact]
    public void The_race_s_trackside_boards_carry_drawn_adverts_not_a_blank_face()
    {
        using var test = new RaceTestHost();
        SceneCatalog.Register(test.Host.Scenes);
        test.Host.Scenes.LoadNow(SceneNames.Level1);
        MeshRenderer renderer = Assert.Single(test.Host.Scenes.Active.Tracked<MeshRenderer>(), r => r.Mesh?.Name == "TrackBoards");
        Material boards = Assert.IsType<Material>(renderer.Material);
        Assert.Same(TrackAdverts.Texture, boards.Texture);

        // One advert across a board, and it slides along.
        Assert.Equal(TrackBoards.BoardHeight / TrackBoards.BoardLength, boards.TextureScale.X, 4);
        float before = boards.TextureOffset.X;
        test.Seconds(1);
        Assert.NotEqual(before, boards.TextureOffset.X);
    }

    [Fact]
    public void Each_advert_row_has_its_own_face_and_an_emblem_inked_at_its_left_end()
    {
        ProceduralTexture art = TrackAdverts.Texture;
        Assert.Equal(4, art.Rows);
        var faces = new HashSet<Engine.Core.Color>();
        for (int row = 0; row < art.Rows; row++)
        {
            (int top, int height) = art.RowBand(row);
            int inked = 0;
            for (int y = top; y < top + height; y++)
            {
                for (int x = 0; x < art.AdvertArtWidth(row); x++)
                {
                    inked += art.ColorAt(x, y) == ProceduralTexture.AdvertInk(row) ? 1 : 0;
                }
            }

            // Asks for more than two inked pixels per pixel of height, so a few stray dots do not
            // pass as an emblem.
            Assert.True(inked > height * 2, $"row {row}: the emblem has {inked} inked pixels");
            // Sampled half a band's height in from the right edge, away from the emblem at the
            // left, so it reads the background. Rows that share a colour collapse into one entry
            // and fail the count below.
            faces.Add(art.ColorAt(art.Width - (height / 2), top + (height / 2)));
        }

        Assert.Equal(art.Rows, faces.Count);
    }
}
