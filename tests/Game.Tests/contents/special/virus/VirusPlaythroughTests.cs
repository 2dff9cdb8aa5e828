using System.Numerics;
using Engine.Core;
using Engine.Diagnostics;
using Game.App;
using Game.Contents.Special.Common;
using Game.Contents.Special.Virus;
using Game.Framework;
using Game.Tests.App.Shell;
using Game.Tests.Contents;
using Game.Tests.Contents.Special.Common;
using Norva;
using Xunit;

namespace Game.Tests.Contents.Special.VirusTopic;

/// <summary>
/// The virus topic played as a child plays it: touches, holds and drags injected at the objects' positions, from
/// the special hub's launch through the loader scene, every piece, to the fine-dust topic that follows.
/// </summary>
public class VirusPlaythroughTests
{
    /// <summary>Game seconds a first playthrough may take at most (about 100 s are expected, the hub launch included).</summary>
    const float FIRST_RUN_LIMIT = 300f;
    /// <summary>Game seconds a run that skips every game may take at most.</summary>
    const float SKIP_RUN_LIMIT = 60f;

    sealed class Play : IDisposable
    {
        public readonly GameTestWorld T = new();
        public readonly List<string> Loaded = new();
        public readonly List<string> Errors = new();

        public Play()
        {
            World.Log.Written += r => { if (r.Level == LogLevel.Error) Errors.Add(r.Message); };
            GameBoot.Register(World);
            World.Scenes.SceneLoaded += s => Loaded.Add(s.Name);
            OpenHub();
        }

        public void OpenHub()
        {
            World.Scenes.LoadSceneImmediate(nameof(EScene.MainSpecial));
            T.Runner.Frame();
            Loaded.Clear();
        }

        public World World => T.World;
        public float Now => World.Time.Time;

        /// <summary>Presses and releases the special hub's virus button.</summary>
        public void LaunchFromHub()
        {
            Assert.Equal(nameof(EScene.MainSpecial), World.Scenes.ActiveScene.Name);
            var button = World.FindObjectsOfType<LobbyButton>().Single(b => b.GameObject.Name == nameof(EScene.Virus));
            ShellTestKit.Press(T, button.GameObject);
            ShellTestKit.Release(T, button.GameObject);
        }

        public TPiece Piece<TPiece>() where TPiece : GameBase => World.FindObjectsOfType<TPiece>(true).Single();

        public bool Active<TPiece>() where TPiece : GameBase =>
            World.FindObjectsOfType<TPiece>(true).SingleOrDefault() is { } p && p.GameObject.ActiveSelf;

        /// <summary>Waits for the piece to come on screen and to have started (its own set-up done).</summary>
        public TPiece Arrive<TPiece>(float seconds, string what) where TPiece : GameBase
        {
            Until(() => Active<TPiece>(), seconds, what);
            T.Runner.Frame();
            return Piece<TPiece>();
        }

        public void Until(Func<bool> condition, float seconds = 30f, string what = "condition") =>
            Assert.True(T.Runner.RunUntil(condition, seconds), $"timed out waiting for {what}");

        public void PressScreen(Vector2 fromCentre)
        {
            var p = new Vector2(World.Screen.Width / 2f, World.Screen.Height / 2f) + fromCentre;
            T.Runner.PointerMoveScreen(p);
            T.Runner.PointerDownScreen(p);
            T.Runner.Frame();
            T.Runner.PointerUpScreen(p);
            T.Runner.Frame();
        }

        public void Dispose() => T.Dispose();
    }

    static readonly Type[] SkippablePieces = { typeof(Virus1_1), typeof(Virus1_2), typeof(Virus2_1), typeof(Virus3_1), typeof(Virus3_2) };

    static void NoSkipYet(GameBase piece) => Assert.False(piece.skipButton!.GameObject.ActiveSelf, $"{piece.Name} shows a skip button");

    static void PlayEveryPiece(Play play) => PlayEveryPiece(play.T, play.Errors);

    /// <summary>Plays every virus piece from the opening on, as the child would, up to the ending.</summary>
    internal static void PlayEveryPiece(ContentPlay play) => PlayEveryPiece(play.T, play.Errors);

    static TPiece Arrive<TPiece>(SituationSceneFixture f, float seconds, string what) where TPiece : GameBase
    {
        f.Until(() => f.World.FindObjectsOfType<TPiece>(true).SingleOrDefault() is { } p && p.GameObject.ActiveSelf, seconds, what);
        f.T.Runner.Frame();
        return f.World.FindObjectsOfType<TPiece>(true).Single();
    }

    static void PlayEveryPiece(GameTestWorld t, List<string> errors)
    {
        var f = SituationSceneFixture.Attach(t, errors);

        // Game 1-1: drag each medicine that the hint points at (Fobi cheers for it) onto Fobi.
        var medicine = Arrive<Virus1_1>(f, 15f, "game 1-1");
        NoSkipYet(medicine);
        var fobi = SituationSceneFixture.Body(medicine.fobi!);
        foreach (var item in medicine.pharmacyList.Where(i => i.GameObject.Tag == GameTag.Correct).ToList())
        {
            f.Until(() => SituationSceneFixture.Touchable(item.norvaObject!.UserInput), 15f, item.Name);
            f.Drag(SituationSceneFixture.At(item), fobi);
            f.Until(() => item.IsDone, 10f, item.Name + " given");
        }

        // Game 1-2: every friend onto a spot, Tavik tapped, the mask put on in the popup.
        var distance = Arrive<Virus1_2>(f, 15f, "game 1-2");
        NoSkipYet(distance);
        Virus1_2Tests.PlaceEveryone(f, distance);
        f.Until(() => distance.tavikTouchGuide!.ActiveSelf, 15f, "the call to tap Tavik");
        f.Tap(SituationSceneFixture.Body(distance.GetTavik()!));
        Virus1_2Tests.PutTheMaskOn(f, distance.maskPopup!, leftFirst: false);

        // Game 2-1: hold the finger down and chase the viruses with the spray.
        var spray = Arrive<Virus2_1>(f, 20f, "game 2-1");
        NoSkipYet(spray);
        Virus2_1Tests.SprayUntil(f, spray, () => spray.VirusKill >= spray.KillGoal, 150f);

        // Game 3-1: tap Fobi; the clean-hands popup speaks and closes by itself.
        var info = Arrive<Virus3_1>(f, 20f, "game 3-1");
        NoSkipYet(info);
        f.Until(() => SituationSceneFixture.Touchable(info.fobi!.UserInput), 10f, "Fobi to tap");
        f.Tap(SituationSceneFixture.Body(info.fobi!));

        // Game 3-2: soap, rinse, towel.
        var wash = Arrive<Virus3_2>(f, 20f, "game 3-2");
        NoSkipYet(wash);
        Virus3_2Tests.SoapEveryVirus(f, wash);
        Virus3_2Tests.RinseEveryBubble(f, wash);
        Virus3_2Tests.TowelBothHands(f, wash);
    }

    [Fact]
    public void Played_from_the_hub_through_every_piece_on_to_fine_dust_then_again_by_the_skip_buttons()
    {
        using var play = new Play();
        var start = play.Now;
        play.LaunchFromHub();
        play.Until(() => play.Loaded.Contains(VirusScene.SCENE_NAME), 15f, "the virus scene");
        Assert.Equal(new[] { nameof(EScene.LoadGame), VirusScene.SCENE_NAME }, play.Loaded);
        Assert.True(play.Active<VirusOpening>());

        PlayEveryPiece(play);

        play.Until(() => play.Active<VirusEnding>(), 30f, "the ending");
        play.Until(() => play.World.Scenes.ActiveScene.Name == nameof(EScene.Dust), 30f, "the fine-dust scene");
        Assert.Equal(new[] { "LoadGame", "Virus", "LoadGame", "Dust" }, play.Loaded);
        Assert.True(play.Now - start < FIRST_RUN_LIMIT, $"first run took {play.Now - start:0.0} s");
        var cleared = new[]
        {
            "Virus1_1_Virus1_1", "Virus1_2_Virus1_2", "Virus2_1_Virus2_1", "Virus3_1_Virus3_1", "Virus3_2_Virus3_2",
            "InfoPopup_CleanHandsInfoPopup", "VirusEnding_VirusEnding",
        };
        Assert.All(cleared, key => Assert.Equal(1, play.World.Settings.GetInt(key, 0)));
        Assert.Empty(play.Errors);

        // Second visit: every cleared piece offers its skip button; pressing each reaches fine dust again.
        play.OpenHub();
        start = play.Now;
        play.LaunchFromHub();
        play.Until(() => play.Loaded.Contains(VirusScene.SCENE_NAME), 15f, "the virus scene");
        foreach (var type in SkippablePieces.Append(typeof(VirusEnding)))
        {
            GameBase? piece = null;
            play.Until(() => (piece = play.World.FindObjectsOfType<GameBase>(true).SingleOrDefault(p => p.GetType() == type && p.GameObject.ActiveSelf)) != null,
                30f, type.Name);
            play.T.Runner.Frame();
            Assert.True(piece!.skipButton!.GameObject.ActiveSelf, $"{type.Name} shows its skip button");
            play.PressScreen(ContentArt.SkipButtonPosition);
            Assert.False(piece.skipButton.GameObject.ActiveSelf);
        }
        play.Until(() => play.World.Scenes.ActiveScene.Name == nameof(EScene.Dust), 15f, "the fine-dust scene");
        Assert.True(play.Now - start < SKIP_RUN_LIMIT, $"skipping run took {play.Now - start:0.0} s");
        Assert.Empty(play.Errors);
    }
}
