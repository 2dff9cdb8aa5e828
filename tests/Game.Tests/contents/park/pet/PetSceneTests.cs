/*
 * Checks how the pet scene is put together and how it behaves around its opening, without playing
 * the games through. Apart from the word table test, which loads the scene itself once per
 * language, the tests build a PetSceneFixture, which leaves the opening inactive, so sounds and
 * data can be changed before a piece is switched on. Tests of wiring read the loaded objects
 * straight away, while tests of behaviour activate a piece and then let time run. References and
 * animation names are checked here because a broken one would otherwise show only when play
 * reaches it.
 */
using Engine.Rendering;
using Engine.Skeletal;
using Engine.UI;
using Game.App;
using Game.Contents.Park.Pet;
using Game.Framework;
using Norva.UI;
using Xunit;

namespace Game.Tests.Contents.Park.Pet;

public class PetSceneTests
{
    [Fact]
    public void The_pieces_chain_from_the_opening_to_the_ending_and_each_game_carries_a_skip_button()
    {
        using var f = new PetSceneFixture();
        var chain = new List<GameBase>();
        // The walk follows references only and needs no frame to run, so it works on inactive
        // pieces. It ends at a piece with no nextGame, or whose nextGame holds no GameBase.
        GameBase? piece = f.Get<PetOpening>();
        while (piece != null)
        {
            chain.Add(piece);
            piece = piece.nextGame?.GetComponent<GameBase>();
        }
        Assert.Equal(new[] { "PetOpening", "Pet1_1", "Pet1_2", "Pet1_3", "Pet1_4", "Pet2_1", "Pet3_1", "PetEnding" },
            chain.Select(p => p.GameObject.Name));
        // Checked in both directions: these five must have a skip button, and the opening, Pet1_2
        // and Pet1_4 must have none.
        var games = new[] { "Pet1_1", "Pet1_3", "Pet2_1", "Pet3_1", "PetEnding" };
        Assert.All(chain, p => Assert.Equal(games.Contains(p.GameObject.Name), p.skipButton != null));
    }

    [Fact]
    public void The_scene_gives_each_game_what_it_needs()
    {
        using var f = new PetSceneFixture();
        var bag = f.Get<Pet1_1>();
        Assert.Equal(bag.stickers.Length, bag.stickerSpots.Length);
        Assert.All(bag.stickers, s => Assert.StartsWith("narr_animal_game1_", s.narrKey));

        var walk = f.Get<Pet2_1>();
        // Sorting the stages makes their order in the scene irrelevant, yet a missing or doubled
        // stage type still fails.
        Assert.Equal(Enum.GetValues<Pet2_1.EStageType>(), walk.stages.Select(s => s.eStageType).OrderBy(t => t));
        Assert.All(walk.stages, s => Assert.True(s.answerAniName.Length >= (s.eStageType == Pet2_1.EStageType.Baby ? 2 : 1)));
        var names = walk.btnBar!.GetComponentsInChildren<NorvaButton>(true).Select(b => b.GameObject.Name).ToList();
        // The playthrough finds a button by the text of its stage type, so these object names must
        // match the enum names. The baby is the exception, answered with HAPPY.
        Assert.Equal(new[] { "Feed", "Leash", "WetTowel", "BowelBag", Pet2_1.HAPPY, "upset" }, names);
        Assert.Equal(2, walk.btnBar.GetComponentsInChildren<SkeletonAnimation>(true).Length);
        // A walk fills one heart per situation, so fewer hearts than STAGES_PER_WALK would leave
        // an answer without its heart.
        Assert.True(walk.gaugeHearts.Length >= Pet2_1.STAGES_PER_WALK);
        Assert.All(walk.gaugeHearts, h => Assert.True(h.Transform.ChildCount >= 3));

        // Every animation a piece asks of a skeleton is in it.
        var store = SkeletonDataStore.Of(f.World);
        var walker = store.Get("PetWalk");
        // Covers the situation animation as well as each answer, since both are looked up by name
        // in the same skeleton.
        foreach (var s in walk.stages)
            Assert.All(s.answerAniName.Append(s.situationAniName), a => Assert.NotNull(walker.FindAnimation(a)));
        var dog = store.Get("PetDog");
        Assert.All(new[] { "idle", "joy", "lock", "joy_2", "catch", "run" }, a => Assert.NotNull(dog.FindAnimation(a)));
        Assert.NotNull(dog.FindSkin(Pet1_3.TAGGED_SKIN));
        Assert.Empty(f.Errors);
    }

    [Fact]
    public void A_narration_that_cannot_play_does_not_hold_up_the_opening()
    {
        using var f = new PetSceneFixture();
        var opening = f.Get<PetOpening>();
        var sound = opening.soundController!;
        // The row has to go before Init and the activation, so that the opening starts with a
        // controller that no longer knows its narration.
        sound.gameSoundData!.soundSourceList.RemoveAll(s => s.key == "narr_animal_op");
        sound.Init();
        opening.GameObject.SetActive(true);
        var start = f.Now;
        // 1 s after the silent narration, then the hand-over.
        f.Until(() => f.Get<Pet1_1>().GameObject.ActiveSelf, 3f, "game 1-1");
        // The expected hand-over is at 1 s. The range leaves a little room for frames, but fails
        // both an instant skip and a wait for some longer timeout.
        Assert.InRange(f.Now - start, 0.9f, 1.6f);
    }

    [Fact]
    public void The_opening_sets_its_props_on_the_rows_and_removes_those_that_have_left_the_screen()
    {
        using var f = new PetSceneFixture();
        // Both languages get a 60 s clip, so the test holds whichever one is current. That
        // outlasts the 22 s waited below, so the opening can't hand over midway.
        var opening = f.Get<PetOpening>();
        // A long narration keeps the street going.
        foreach (var take in opening.soundController!.gameSoundData!.soundSourceList.Single(s => s.key == "narr_animal_op").clipDatas)
        {
            take.AddClipKr(Engine.Audio.AudioClip.Silent("long", 60f));
            take.AddClipEn(Engine.Audio.AudioClip.Silent("long", 60f));
        }
        opening.soundController.Init();
        opening.GameObject.SetActive(true);
        f.Wait(2f);
        Assert.NotEmpty(opening.Props);
        Assert.All(opening.Props, p => Assert.Equal(opening.bgObjectGenSpot, p.Transform.Parent));
        // Scenery is told by its picture, one of its own for each kind, and carries no word.
        Assert.Equal(opening.bgObjects.Length, opening.bgObjects.Select(p => p.GetComponentInChildren<SpriteRenderer>(true)!.Sprite!.Name).Distinct().Count());
        Assert.All(opening.bgObjects, p => Assert.Empty(p.GetComponentsInChildren<TextRenderer>(true)));
        foreach (var prop in opening.Props)
        {
            // A prop's row is found by height: exactly one line must lie within 0.01 of its Y. The
            // row called line0 then demands the front sorting order, any other the back one.
            var started = opening.lines.Single(l => MathF.Abs(l.Position.Y - prop.Transform.Position.Y) < 0.01f);
            Assert.Equal(started.GameObject.Name == "line0" ? PetOpening.FRONT_ROW_ORDER : PetOpening.BACK_ROW_ORDER,
                prop.GetComponent<SortingGroup>()!.SortingOrder);
        }
        // At 3 units a second a prop crosses the 16.5 units to the removal line in under 6 s.
        f.Wait(20f);
        // Removal comes with the next prop, at most 1.5 s of street later.
        Assert.All(opening.Props, p => Assert.True(p.Transform.Position.X >= PetOpening.PROP_GONE_X - PetScene.STREET_SPEED * 1.5f));
        // Counts the real children of the spot, because a prop dropped from the Props list but
        // left in the scene would pass the check above. After 22 s without removal the count would
        // keep growing.
        Assert.InRange(opening.bgObjectGenSpot!.ChildCount, 1, 12);
        Assert.Empty(f.Errors);
    }

    [Theory]
    [InlineData(ELanguage.Korean)]
    [InlineData(ELanguage.English)]
    public void Subtitles_and_labels_come_in_the_game_language(ELanguage language)
    {
        // The language goes in through the constructor because the labels get their text while the
        // scene is being built.
        using var f = new PetSceneFixture(language);
        var bag = f.Start<Pet1_1>();
        Subtitle.ShownWhileNarrating(f.World, f.T.Runner, bag, language);
        // One label on the bag is enough. It must have text, and contain a Hangul syllable (U+AC00
        // to U+D7A3) exactly when the language is Korean, so an English label with Korean letters
        // doesn't count.
        Assert.Contains(bag.bag!.GetComponentsInChildren<TextRenderer>(true),
            l => !string.IsNullOrWhiteSpace(l.Text) && (language == ELanguage.Korean) == l.Text.Any(c => c >= '\uAC00' && c <= '\uD7A3'));
    }

    [Fact]
    public void Every_word_the_topic_shows_is_in_the_word_table_in_both_languages()
    {
        using var t = new GameTestWorld();
        GameBoot.Register(t.World);
        foreach (var language in new[] { ELanguage.Korean, ELanguage.English })
        {
            // Set before the load, since labels take their text then. The scene is loaded anew on
            // each pass for the same reason.
            GameManager.Language = language;
            t.World.Scenes.Register(PetScene.SCENE_NAME, PetScene.Build);
            t.World.Scenes.LoadSceneImmediate(PetScene.SCENE_NAME);
            // Inactive labels are included, so pieces not yet reached are checked too. The names
            // of the two objects above a label identify it in the failure message.
            var empty = t.World.FindObjectsOfType<TextRenderer>(true)
                .Where(l => string.IsNullOrEmpty(l.Text))
                .Select(l => $"{l.Transform.Parent?.Parent?.GameObject.Name}/{l.Transform.Parent?.GameObject.Name}");
            Assert.Empty(empty);
            // Every subtitle a piece writes is a narration with a line in the table.
            var table = Norva.Module.Sound.SoundSourceData.Load(t.World, PetScene.SOUND_TABLE)!;
            // Substring(5) cuts off "narr_", so the row narr_animal_op is looked up as the word
            // animal_op. The two keys left out here are not required to have a word.
            foreach (var row in table.soundSourceList.Where(r => r.key.StartsWith("narr_animal_", StringComparison.Ordinal) && r.key != "narr_animal_game1_10"
                         && r.key != "narr_animal_game1_ending_dog"))
                Assert.False(string.IsNullOrEmpty(ContentArt.Word(row.key.Substring(5))), $"{row.key} in {language}");
        }
    }
}
