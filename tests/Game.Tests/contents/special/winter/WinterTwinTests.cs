/*
 * Checks the winter dressing game, item choice and hot-cup popup. Some tests build a piece by hand
 * inside the winter scene: data, Bumo and items are set first, then the piece is activated or
 * opened and a frame is run. Others take the piece the scene already holds and look at its art or
 * at how cold Bumo appears. Where a delay is measured, the sound that would lengthen it is removed
 * from the list beforehand, and the ending serves as the next piece whose activation marks the
 * hand-over.
 */
using System.Numerics;
using Engine.Core;
using Engine.Mathematics;
using Game.Contents.Special.Common;
using Game.Contents.Special.Summer;
using Game.Contents.Special.Winter;
using Game.Framework;
using Game.Tests.Contents.Special.Common;
using Norva;
using Xunit;

namespace Game.Tests.Contents.Special.WinterTopic;

/// <summary>The winter twins of the dressing game, the item choice and the drink popup, each built alone in the
/// winter scene as its games will hold them.</summary>
public class WinterTwinTests
{
    static SituationSceneFixture Open() => new(WinterScene.SCENE_NAME, WinterScene.Build);

    /// <summary>
    /// Made without touch, since in these tests things are dropped on him and he is not dragged
    /// himself.
    /// </summary>
    static NorvaObject Bumo(SituationSceneFixture f, GameBase piece, Vector2 feet, float scale = 1.5f)
    {
        var bumo = SituationArt.Character(f.World, "Bumo", piece.Transform, feet, piece.soundController!, touch: false);
        bumo.Transform.LocalScale = new Vector3(scale, scale, 1f);
        return bumo;
    }

    /// <summary>
    /// Makes a plain draggable rectangle. The Correct tag is what sets a right item apart: with the
    /// belt tagged and the fan not, TotalCorrectCount is 1.
    /// </summary>
    static UserInput Item(SituationSceneFixture f, Transform parent, string name, Vector2 at, bool correct = false)
    {
        var go = ContentArt.Rect(f.World, name, parent, at, new Vector2(1.2f, 1f), Color.White, order: 40);
        if (correct) go.Tag = GameTag.Correct;
        return ContentArt.Touch(go, new Vector2(1.2f, 1f), drag: true);
    }

    [Fact]
    public void Winter_dressing_wears_the_row_on_Bumo_and_hands_over_a_second_after_a_silent_ending_effect()
    {
        using var f = Open();
        var ending = f.Get<WinterEnding>();
        // Silent ending effect: the hand-over then waits its one second only.
        ending.soundController!.gameSoundData!.soundSourceList.RemoveAll(r => r.key == "eff_winter_game1_ending");
        var piece = ContentSceneKit.Piece<Winter1_1>(f.World, "Winter1_1", ending.soundController!, ending.GameObject);
        piece.data = new WinterData();
        // The clothe name matches the name of the dragged belt, and the attachment info says what
        // must appear in the slot when it is worn.
        piece.data.bumoSlotInfos.Add(new SlotInfo
        {
            clotheName = "Belt", slotName = "bm_belt", soundKey = "",
            AttachmentInfos = new[] { new AttachmentInfo { slotName = "bm_belt", attachmentName = "body" } },
        });
        piece.bumo = Bumo(f, piece, new Vector2(0, -2.5f));
        var belt = Item(f, piece.Transform, "Belt", new Vector2(-4f, 0), correct: true);
        var fan = Item(f, piece.Transform, "Fan", new Vector2(4f, 0));
        piece.dragClotheList.AddRange(new[] { belt, fan });
        // Activated last, once data, Bumo and clothes are in place, because the piece counts its
        // correct clothes from the list.
        piece.GameObject.SetActive(true);
        f.T.Runner.Frame();
        Assert.Equal(1, piece.TotalCorrectCount);
        f.Until(() => SituationSceneFixture.Touchable(fan), 3f, "the clothes");
        var body = SituationSceneFixture.Body(piece.bumo);

        // The wrong item goes first: Bumo cries and the count stays at 0, so the belt alone
        // completes the row.
        f.Drag(SituationSceneFixture.At(fan), body);
        Assert.Equal("cry", piece.bumo.CurrentAnimationName());
        Assert.Equal(0, piece.CorrectCount);

        f.Drag(SituationSceneFixture.At(belt), body);
        var slot = piece.bumo.Anim!.Skeleton.FindSlot("bm_belt")!;
        Assert.Equal("body", slot.AttachmentName);
        Assert.Equal(1f, slot.Alpha, 3);
        Assert.Equal("ending", piece.bumo.CurrentAnimationName());
        // 0.85 seconds is just short of the one second, and the 0.4 allowed below ends at 1.25.
        // The hand-over must fall between them, or later by what LineLeft still holds.
        f.Wait(0.85f);
        Assert.False(ending.GameObject.ActiveSelf);
        // A second later, or once the instruction still being said has ended.
        f.Until(() => ending.GameObject.ActiveSelf, 0.4f + piece.LineLeft, "the hand-over a second later");
    }

    [Fact]
    public void The_hot_cup_is_a_steaming_mug_of_cocoa_not_the_summer_glass_of_water()
    {
        using var f = Open();
        var popup = f.Get<HotCupPopup>();
        var skeleton = popup.hotCup!.Anim!.Skeleton;
        // The slots tell the two drinks apart: water belongs to the summer glass, while drink,
        // handle and steam belong to the mug.
        Assert.Null(skeleton.FindSlot("water"));
        Assert.NotNull(skeleton.FindSlot("drink"));
        Assert.NotNull(skeleton.FindSlot("handle"));
        Assert.All(new[] { "steam_a", "steam_b", "steam_c" }, s => Assert.NotNull(skeleton.FindSlot(s)));
    }

    [Fact]
    public void While_the_child_chooses_what_warms_him_Bumo_is_shown_cold()
    {
        using var f = WinterSceneFixture.Open();
        var piece = f.Start<Winter3_2>();
        // The cold look must still be there after a second, not just in the first frame.
        f.Wait(1f);
        var feeling = piece.bumo!.GameObject.GetComponent<Feeling>()!;
        Assert.Equal(Feeling.ColdTint, piece.bumo.Anim!.Color);
        Assert.True(feeling.shiver!.ActiveInHierarchy);
    }

    [Fact]
    public void The_hot_cups_Bumo_shivers_blue_without_laughing_until_his_last_sip()
    {
        using var f = WinterSceneFixture.Open();
        var popup = f.Get<HotCupPopup>();
        // The close is not looked at here, so the callback does nothing.
        popup.Open(() => { });
        f.T.Runner.Frame();
        var body = popup.bumo!.Anim!;
        var marks = popup.cold!.shiver!;
        Assert.Equal(Feeling.ColdTint, body.Color);
        Assert.True(marks.ActiveInHierarchy);
        // Left idle, the hint pulses the cup; Bumo does not cheer while he is cold.
        f.Wait(6f);
        Assert.NotEqual("cheer", popup.bumo.CurrentAnimationName());
        Assert.Equal(Feeling.ColdTint, body.Color);
        WinterGames.DrinkTheHotCup(f, popup);
        // The helper returns once the cold face has faded below 0.01; the body's tint may take up
        // to 3 seconds more to reach white.
        f.Until(() => body.Color == Color.White, 3f, "the last sip to warm him");
        Assert.False(marks.ActiveInHierarchy);
    }

    [Fact]
    public void The_hot_cup_steams_from_the_start_to_the_last_sip_and_leaves_Bumo_warm()
    {
        using var f = Open();
        var ending = f.Get<WinterEnding>();
        var popup = ContentSceneKit.Piece<HotCupPopup>(f.World, "HotCupPopup", ending.soundController!, null, skip: false);
        // Two levels go with the two sips below. The first sip brings the cold face to 0.5, while
        // the last is expected to end at 0 and not at its level of 0.2.
        popup.data = new WinterData { drinkWaterAlphaLevel = new[] { 0.5f, 0.2f } };
        // With a sip lasting 1 second, the waits of 1.2 below outlast its fade.
        popup.data.sheet.temperature.drink_duration = 1;
        popup.bumo = Bumo(f, popup, new Vector2(0, -3f), 2f);
        // Set to full by hand, so that the fall to 0.5 and then to 0 can be seen.
        popup.bumo.Anim!.Skeleton.FindSlot("bm_cold")!.Alpha = 1f;
        popup.hotCup = SituationArt.Puppet(f.World, "HotCup", popup.Transform, new Vector2(4f, -1f), "WinterMug", order: 50);
        ContentArt.Touch(popup.hotCup.GameObject, new Vector2(1f, 1.2f), drag: true);
        popup.hotCupDrink = new GameObject(f.World, "HotCupDrink", popup.Transform);
        // Off at the start, so finding it active after a drag shows that the sip turned it on.
        popup.hotCupDrink.SetActive(false);
        var closed = false;
        popup.Open(() => closed = true);
        f.T.Runner.Frame();
        // The winter popup plays the steam loop under its summer key.
        Assert.Contains("eff_summer_game3_steams", popup.soundController!.LoopingKeys);
        var face = SituationSceneFixture.Body(popup.bumo);
        for (var sip = 1; sip <= 2; sip++)
        {
            f.Until(() => SituationSceneFixture.Touchable(popup.hotCup.UserInput), 3f, "the cup");
            f.Drag(SituationSceneFixture.At(popup.hotCup), face);
            Assert.Equal(sip, popup.DrinkStep);
            Assert.True(popup.hotCupDrink.ActiveSelf);
            if (sip == 1)
            {
                f.Wait(1.2f);
                Assert.Equal(0.5f, popup.bumo.Anim.Skeleton.FindSlot("bm_cold")!.Alpha, 2);
                // The steam has to go on between sips; it stops after the last one only.
                Assert.Contains("eff_summer_game3_steams", popup.soundController.LoopingKeys);
            }
        }
        f.Wait(1.2f);
        Assert.Empty(popup.soundController.LoopingKeys);
        Assert.Equal(0f, popup.bumo.Anim.Skeleton.FindSlot("bm_cold")!.Alpha, 3);
        f.Until(() => closed, 1.2f, "the close");
    }

    [Fact]
    public void The_winter_choice_opens_the_hot_cup_half_a_second_after_a_silent_item_narration()
    {
        using var f = Open();
        var ending = f.Get<WinterEnding>();
        var sound = ending.soundController!;
        // Silent item narration: the popup then waits its extra half second only.
        sound.gameSoundData!.soundSourceList.RemoveAll(r => r.key == "narr_winter_game3_08");
        var piece = ContentSceneKit.Piece<Winter3_2>(f.World, "Winter3_2", sound, ending.GameObject);
        var cup = ContentSceneKit.Piece<HotCupPopup>(f.World, "HotCupPopup", sound, null, skip: false);
        var blanket = ContentSceneKit.Piece<BlanketPopup>(f.World, "BlanketPopup", sound, null, skip: false);
        piece.hotcupPopup = cup;
        piece.blanketPopup = blanket;
        piece.bumo = Bumo(f, piece, new Vector2(-2f, -2.5f));
        piece.panel = new GameObject(f.World, "Panel", piece.Transform);
        // The panel starts at its hidden x, so the items can be reached only after it has slid in
        // to the shown x.
        piece.panel.Transform.LocalPosition = new Vector3(ItemChoiceGame.RIGHT_PANEL_HIDE_X, 0, 0);
        piece.waveItem = piece.panel.AddComponent<WaveItem>();
        foreach (var (name, y) in new[] { (Winter3_2.ITEM_BLANKET, 1f), (Winter3_2.ITEM_HOTCUP, -1f) })
        {
            var item = Item(f, piece.panel.Transform, name, new Vector2(0, y));
            piece.itemList.Add(item);
            // Each item goes into both lists: itemList for the choice itself and targetList for
            // the wave.
            piece.waveItem.targetList.Add(item.Transform);
        }
        piece.GameObject.SetActive(true);
        f.T.Runner.Frame();
        var hot = piece.itemList.Single(i => i.Name == Winter3_2.ITEM_HOTCUP);
        f.Until(() => SituationSceneFixture.Touchable(hot), 4f, "the panel in");
        Assert.Equal(ItemChoiceGame.RIGHT_PANEL_SHOW_X, piece.panel.Transform.Position.X, 2);
        f.Drag(SituationSceneFixture.At(hot), SituationSceneFixture.Body(piece.bumo));
        // The popup is still closed 0.55 seconds after the drop and must open within 0.3 more, so
        // between 0.55 and 0.85 in all.
        f.Wait(0.2f + 0.35f);
        Assert.False(cup.GameObject.ActiveSelf);
        f.Until(() => cup.GameObject.ActiveSelf, 0.3f, "the hot-cup popup");
        Assert.False(blanket.GameObject.ActiveSelf);
        Assert.Same(cup, piece.OpenedPopup);
        // Closed directly without drinking, since what is tested is that the piece hands over once
        // its popup has closed.
        cup.Close();
        f.Until(() => ending.GameObject.ActiveSelf, 8f, "the hand-over after the popup");
    }
}
