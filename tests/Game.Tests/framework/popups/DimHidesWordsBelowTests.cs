/*
 * Checks that a dim rectangle switches off the labels sorted below it while it is visible, and
 * switches them on again when it fades out or its popup closes. One test walks a single popup
 * through opening, a late label, a fade and closing, so each step relies on the state left by the
 * one before.
 */
using System.Numerics;
using Engine.Core;
using Engine.Mathematics;
using Engine.Rendering;
using Game.Framework;
using Game.Framework.Popups;
using Xunit;

namespace Game.Tests.Framework;

public class DimHidesWordsBelowTests
{
    [Fact]
    public void The_games_words_below_a_dim_go_while_it_darkens_and_come_back_after()
    {
        using var f = new PieceFixture();
        var piece = new GameObject(f.World, "Piece");
        var name = ContentArt.Label(f.World, piece.Transform, "Name", Vector2.Zero, 10);
        var later = ContentArt.Label(f.World, piece.Transform, "Later", new Vector2(1f, 0), 10);
        later.GameObject.SetActive(false);
        var popup = new GameObject(f.World, "Popup", piece.Transform);
        popup.SetActive(false);
        // The dim's order of 100 lies between the piece's labels at 10 and the popup's own label
        // at 101, which must stay lit.
        var dim = ContentArt.Rect(f.World, "Dim", popup.Transform, Vector2.Zero, new Vector2(12.8f, 7.2f), new Color(0, 0, 0, 0.55f), order: 100);
        dim.AddComponent<DimHidesWordsBelow>();
        var own = ContentArt.Label(f.World, popup.Transform, "Own", Vector2.Zero, 101);

        popup.SetActive(true);
        // No frame has run yet: the label goes as soon as the popup is activated.
        Assert.False(name.Enabled);
        Assert.True(own.Enabled);

        // A label turned on under the open popup goes too.
        later.GameObject.SetActive(true);
        f.T.Runner.Frame();
        Assert.False(later.Enabled);

        // A dim faded out darkens nothing.
        var fill = dim.GetComponent<SpriteRenderer>()!;
        fill.Color = new Color(0, 0, 0, 0f);
        f.T.Runner.Frame();
        Assert.True(name.Enabled && later.Enabled);
        fill.Color = new Color(0, 0, 0, 0.55f);
        f.T.Runner.Frame();
        Assert.False(name.Enabled);

        popup.SetActive(false);
        // Closing restores the labels within the call, again without a frame.
        Assert.True(name.Enabled && later.Enabled && own.Enabled);
    }
}
