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
    static void NoSkipYet(GameBase piece) => ContentPlay.NoSkipYet(piece);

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
}
