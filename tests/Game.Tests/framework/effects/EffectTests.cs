/*
 * Checks the visual effects of the game: how many parts they make, how long they live, whether
 * they sound and when they remove themselves. Most tests take a world from NewWorld, start an
 * effect through NorvaEffect.Instance or Sign, and then run the world's frames while watching
 * IsAlive. Lifetimes are tested by looking shortly before and shortly after the expected end, so
 * the frame step matters to the margins. ParticleEffectTests does the same for effects built from
 * particle emitters, without a camera.
 */
using System.Numerics;
using Engine.Mathematics;
using Engine.Core;
using Engine.Rendering;
using Game.Framework;
using Norva;
using Xunit;

namespace Game.Tests.Framework;

public class EffectTests
{
    /// <summary>
    /// Adds a camera tagged MainCamera and runs one frame, so both are done before a test asks for
    /// an effect. The caller disposes the world.
    /// </summary>
    static GameTestWorld NewWorld(float step = 1f / 30f)
    {
        var t = new GameTestWorld(step);
        var cam = new GameObject(t.World, "Main Camera") { Tag = "MainCamera" };
        cam.AddComponent<Camera>();
        t.Runner.Frame();
        return t;
    }

    /// <summary>
    /// Takes a snapshot of the objects under the named holder, so sparks can still be asked for
    /// IsAlive after they are gone. Without such a holder the list is empty.
    /// </summary>
    static List<GameObject> Children(GameObject go, string name) =>
        go.Transform.Find(name) is { } holder ? holder.Children.Select(c => c.GameObject).ToList() : new();

    [Fact]
    public void Bling_sends_nine_sparks_about_1_08_out_and_goes_with_the_last()
    {
        using var t = NewWorld();
        var burst = NorvaEffect.Instance.ShowBling(new Vector2(1f, 2f))!;
        var sparks = Children(burst, "Bling");
        Assert.Equal(9, sparks.Count);
        Assert.All(sparks, s => Assert.True(s.GetComponent<SpriteRenderer>()!.Color.A < 0.01f));
        var farthest = 0f;
        var seconds = 0f;
        // The 2 s limit ends the loop if the burst does not go by itself. Sparks may go before the
        // burst, so positions are read from live ones alone.
        while (burst.IsAlive() && seconds < 2f)
        {
            foreach (var s in sparks.Where(s => s.IsAlive()))
                farthest = MathF.Max(farthest, new Vector2(s.Transform.LocalPosition.X, s.Transform.LocalPosition.Y).Length());
            t.Runner.Frame();
            seconds += 1f / 30f;
        }
        Assert.False(burst.IsAlive());
        Assert.InRange(farthest, 1.08f * 0.85f, 1.08f * 1.2f);
        // 0.36 s in flight after at most 0.2 s of waiting (plus a frame or two of rounding).
        Assert.InRange(seconds, 0.35f, 0.7f);
    }

    /// <summary>
    /// 9 × 0.5 = 4.5 gives 4 sparks and 9 × 0.1 = 0.9 gives none, so the fraction is cut off. With
    /// no spark there is no last one to take the burst along, and it stays.
    /// </summary>
    [Theory]
    [InlineData(1f, 9, false)]
    [InlineData(0.5f, 4, false)]
    [InlineData(0.1f, 0, true)]
    public void Bling_spark_count_follows_count(float count, int sparks, bool stays)
    {
        using var t = NewWorld();
        var burst = NorvaEffect.Instance.ShowBling(Vector2.Zero, count: count)!;
        Assert.Equal(sparks, Children(burst, "Bling").Count);
        t.Runner.RunSeconds(1.5f);
        Assert.Equal(stays, burst.IsAlive());
    }

    static List<string?> EffectKeys() =>
        Norva.Module.Sound.SoundManager.Instance.GetSounds(Norva.Module.Sound.EAudioType.Effect).Select(s => s.sourceData.key).ToList();

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Effects_sound_only_when_asked(bool sound)
    {
        using var t = NewWorld();
        NorvaEffect.Instance.ShowBling(Vector2.Zero, useSound: sound);
        NorvaEffect.Instance.ShowTwinkleOnScreen(0.1f, sound);
        Sign.CreateSignObject(SIGN_TYPE.Wrong, sound, false);
        t.Runner.Frame();
        var expected = sound ? new[] { "eff_click", "eff_twinkle", "eff_fail" } : Array.Empty<string>();
        Assert.Equal(expected, EffectKeys());
    }

    [Fact]
    public void Bling_colour_table()
    {
        Assert.Equal(new Color(24 / 255f, 228 / 255f, 236 / 255f), Effect_Bling.GetEdgeColor(Effect_Bling.EffectColorType.Blue));
        Assert.Equal(new Color(0, 0, 0), Effect_Bling.GetEdgeColor(Effect_Bling.EffectColorType.None));
        // A value cast from 42 gets the same black as None instead of failing.
        Assert.Equal(new Color(0, 0, 0), Effect_Bling.GetEdgeColor((Effect_Bling.EffectColorType)42));
    }

    [Theory]
    [InlineData(1f, 209)]
    [InlineData(0.5f, 105)]
    public void Twinkle_field_over_the_screen(float ratio, int expected)
    {
        using var t = NewWorld(0.02f);
        NorvaEffect.Instance.ShowTwinkleOnScreen(ratio);
        var host = t.World.FindObjectsOfType<Effect_Twinkle>().Single();
        Assert.Equal(expected, host.TwinkleCount);
        var field = host.Transform.Find("Twinkle")!.GameObject;
        // Twinkles start 0.01 s apart and the last needs 1.5 s more: 209 of them take 2.08 + 1.5 =
        // 3.58 s, 105 take 2.54 s. The field is looked at 0.1 s before and 0.1 s after that
        // moment.
        var length = (expected - 1) * 0.01f + 1.5f;
        t.Runner.RunSeconds(length - 0.1f);
        Assert.True(field.IsAlive());
        t.Runner.RunSeconds(0.2f);
        Assert.False(field.IsAlive());
        Assert.True(host.IsAlive());
    }

    [Fact]
    public void Trail_first_particles_start_near_the_finger_and_the_trail_goes_3s_after_release()
    {
        using var t = NewWorld();
        var trailGo = NorvaEffect.Instance.ShowDrag()!;
        var trail = trailGo.GetComponent<Effect_Drag>()!;
        t.Runner.PointerMove(new Vector2(2f, 1f));
        t.Runner.PointerDown(new Vector2(2f, 1f));
        t.Runner.Frame();
        for (var i = 1; i <= 10; i++)
        {
            t.Runner.PointerMove(new Vector2(2f + i * 0.1f, 1f + i * 0.04f));
            t.Runner.Frame();
        }
        Assert.True(trail.SpawnedCount > 0);
        // Particles lie between the previous and the present pointer positions, in world units.
        foreach (var p in trailGo.Transform.Children)
        {
            Assert.InRange(p.Position.X, 1.5f, 3.5f);
            Assert.InRange(p.Position.Y, 0.5f, 2f);
        }
        t.Runner.PointerUp(new Vector2(3f, 1.4f));
        t.Runner.Frame();
        t.Runner.Frame();
        Assert.False(trail.IsControlled);
        // 2.8 s and then 0.4 s more lie on either side of the 3 s that the trail outlives the
        // release.
        t.Runner.RunSeconds(2.8f);
        Assert.True(trailGo.IsAlive());
        t.Runner.RunSeconds(0.4f);
        Assert.False(trailGo.IsAlive());
    }

    [Fact]
    public void Sign_settings_go_to_the_copy_and_the_next_default_mark_has_sound_and_jitter()
    {
        using var t = NewWorld();
        var silent = Sign.CreateSignObject(SIGN_TYPE.Wrong, false, false)!;
        Assert.Equal(SIGN_TYPE.Wrong, silent.type);
        Assert.False(silent.playClip);
        Assert.False(silent.vibrate);
        // The first copy was made with both settings off. The cached template must keep its
        // defaults, or the next sign made without arguments would inherit them.
        var template = Sign.CachedTemplate!.GetComponent<Sign>()!;
        Assert.True(template.playClip && template.vibrate);
        Assert.Equal(SIGN_TYPE.Correct, template.type);

        var loud = Sign.CreateSignObject(SIGN_TYPE.Correct)!;
        Assert.True(loud.playClip && loud.vibrate);
        t.Runner.Frame();
        var sr = silent.GetComponent<SpriteRenderer>()!;
        Assert.Equal("sign_wrong", sr.Sprite!.Name);
        Assert.Equal("sign_correct", loud.GetComponent<SpriteRenderer>()!.Sprite!.Name);
        var start = silent.Transform.LocalPosition.X;
        var loudStart = loud.Transform.LocalPosition.X;
        t.Runner.RunSeconds(0.1f);
        // Without vibrate the sign stands still, to four decimals, while the default one has been
        // shaken off its start.
        Assert.Equal(start, silent.Transform.LocalPosition.X, 4);
        Assert.NotEqual(loudStart, loud.Transform.LocalPosition.X);
        t.Runner.RunSeconds(0.4f);
        Assert.False(silent.IsAlive());
        Assert.False(loud.IsAlive());
    }

    [Fact]
    public void A_pieces_sign_is_made_in_the_pieces_world_whichever_world_ran_last()
    {
        // World b is created and run last, so a sign placed in the most recent world instead of
        // the one passed in would land in b.
        using var a = NewWorld();
        using var b = NewWorld();
        b.Runner.Frame();

        var sign = Sign.CreateSignObject(a.World, SIGN_TYPE.Wrong, false, false)!;

        Assert.Same(a.World, sign.World);
        Assert.DoesNotContain(b.World.AllObjects(false), o => o.GetComponent<Sign>() != null);
        a.Runner.RunSeconds(0.5f);
        Assert.False(sign.IsAlive());
    }

    [Fact]
    public void Click_flash_with_three_frames_lasts_0_12s()
    {
        using var t = NewWorld(0.01f);
        EffectTemplates.EnsureRegistered(t.World);
        var template = t.World.Resources.Load<GameObject>(EffectTemplates.CLICK)!;
        // The template is edited before the flash is shown, so that the copy has one sprite fewer.
        // The checks at 0.105 s and 0.135 s lie on either side of 0.12 s.
        template.GetComponent<Effect_Click>()!.effectSprites.RemoveAt(3);
        NorvaEffect.Instance.ShowEffect(Vector2.Zero);
        var flash = t.World.FindObjectsOfType<Effect_Click>().Single().GameObject;
        t.Runner.RunSeconds(0.105f);
        Assert.True(flash.IsAlive());
        t.Runner.RunSeconds(0.03f);
        Assert.False(flash.IsAlive());
    }

    [Fact]
    public void Clean_sweep_crosses_the_screen_and_removes_itself()
    {
        using var t = NewWorld();
        NorvaEffect.Instance.ShowCleanEffectOnScreen();
        var clean = t.World.FindObjectsOfType<Effect_Clean>().Single();
        t.Runner.Frame();
        var xs = clean.Transform.Children.Select(c => c.LocalPosition.X).ToList();
        Assert.True(xs.Min() < -5f && xs.Max() > 5f);
        t.Runner.RunSeconds(2f);
        Assert.False(clean.IsAlive());
    }

    [Fact]
    public void Circle_chase_lights_each_circle_in_turn()
    {
        using var t = NewWorld(0.05f);
        NorvaEffect.Instance.ShowCircle(Vector2.Zero);
        var chase = t.World.FindObjectsOfType<Effect_Circle>().Single();
        var lit = new List<int>();
        for (var f = 0; f < 10; f++)
        {
            // Read before the frame runs, so the first entry is the state right after ShowCircle.
            // FindIndex gives -1 when no circle is above half alpha, as in the last two looks.
            lit.Add(chase.circles.FindIndex(c => c.Color.A > 0.5f));
            t.Runner.Frame();
        }
        Assert.Equal(new[] { 0, 1, 2, 3, 4, 5, 6, 7, -1, -1 }, lit);
        Assert.True(chase.IsAlive());
    }
}

public class ParticleEffectTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Particle_effects_remove_their_object_once_every_emitter_below_is_spent(bool star)
    {
        using var t = new GameTestWorld(0.1f);
        var go = new GameObject(t.World, "Particles");
        // Built while inactive, so that nothing starts before the durations and the child emitter
        // are in place.
        go.SetActive(false);
        var ps = go.AddComponent<ParticleEmitter>();
        ps.Duration = 0.5f;
        ps.Lifetime = 0.5f;
        var child = new GameObject(t.World, "Child", go.Transform).AddComponent<ParticleEmitter>();
        child.Duration = 2f;
        child.Lifetime = 0.5f;
        // Effect_Star is started by its Play below, while ParticleSystemAutoDestroy gets no call.
        if (star) go.AddComponent<Effect_Star>(); else go.AddComponent<ParticleSystemAutoDestroy>();
        go.SetActive(true);
        if (star) go.GetComponent<Effect_Star>()!.Play();
        // After 2 s the parent emitter (0.5 + 0.5 = 1 s) is spent but the child (2 + 0.5 = 2.5 s)
        // is not, so the object must still be there. At 3.2 s both are done.
        t.Runner.RunSeconds(2f);
        Assert.True(go.IsAlive());
        t.Runner.RunSeconds(1.2f);
        Assert.False(go.IsAlive());
    }
}
