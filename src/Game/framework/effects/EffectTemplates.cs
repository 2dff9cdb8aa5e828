/*
 * Sets up one build callback per effect name in a world's resources; a callback adds the effect's
 * component to the object it is given and fills in what that effect draws and sounds with.
 * EnsureRegistered is the guarded way in: it keeps a flag in the world's registry and calls
 * Register at most once per world. The sounding effects share one table, loaded during
 * registration, while sprites are drawn only when a callback runs.
 */
namespace Game.Framework.Effects;

/// <summary>
/// The effect templates in the world's resources: "Effect_Click", "Effect_Drag", "Effect_Bling",
/// "Effect_Circle", "Effect_Twinkle", "Effect_Clean" and "Sign", drawn with <see cref="EffectArt"/> and sounding
/// the common effect keys.
/// </summary>
public static class EffectTemplates
{
    public const string CLICK = "Effect_Click";
    public const string DRAG = "Effect_Drag";
    public const string BLING = "Effect_Bling";
    public const string CIRCLE = "Effect_Circle";
    public const string TWINKLE = "Effect_Twinkle";
    public const string CLEAN = "Effect_Clean";
    public const string SIGN = Sign.TEMPLATE_PATH;

    /// <summary>
    /// Its type is the registry key, so each world carries its own flag.
    /// </summary>
    sealed class Registered { public bool Done; }

    /// <summary>Registers the templates unless this world already has them (a world may register its own first).</summary>
    public static void EnsureRegistered(World world)
    {
        if (!world.Registry.TryGetValue(typeof(Registered), out var o)) world.Registry[typeof(Registered)] = o = new Registered();
        var flag = (Registered)o;
        if (flag.Done) return;
        // Set before Register, so a call arriving while registration runs returns at once.
        flag.Done = true;
        Register(world);
    }

    /// <summary>
    /// Neither checks nor sets the flag, so EnsureRegistered can still register again after a
    /// direct call.
    /// </summary>
    public static void Register(World world)
    {
        var r = world.Resources;
        var table = EffectSound.CommonTable(world);
        r.RegisterTemplate(CLICK, go => go.AddComponent<Effect_Click>().effectSprites = EffectArt.ClickFrames());
        r.RegisterTemplate(DRAG, go =>
        {
            var d = go.AddComponent<Effect_Drag>();
            d.SetSprite(EffectArt.Dot());
            d.SetColor(new Color(1f, 0.95f, 0.6f));
            // A duration despite the name: Effect_Drag hands it to ScaleTo as seconds, so a
            // particle shrinks away in 0.6 s.
            d.SetScale(0.6f);
        });
        r.RegisterTemplate(BLING, go =>
        {
            var b = go.AddComponent<Effect_Bling>();
            b.blingSprite = EffectArt.Spark();
            b.sharpBlingSprite = EffectArt.SharpSpark();
            b.soundSourceData = table;
            // The key is the member's name as text, so renaming that member changes which table
            // row is looked up.
            b.soundKey = nameof(Game.App.CommonSound.eff_click);
        });
        r.RegisterTemplate(CIRCLE, go =>
        {
            var c = go.AddComponent<Effect_Circle>();
            var dot = EffectArt.Circle();
            for (var i = 0; i < 8; i++)
            {
                var child = new GameObject(world, $"circle{i}", go.Transform);
                // Starts at the top and goes clockwise in 45° steps: i = 0 gives (0, 0.45), i = 2
                // gives (0.45, 0). Effect_Circle lights the list in this order.
                var angle = MathF.PI / 2f - i * MathF.PI / 4f;
                child.Transform.LocalPosition = new Vector3(MathF.Cos(angle) * 0.45f, MathF.Sin(angle) * 0.45f, 0f);
                child.Transform.LocalScale = new Vector3(0.5f);
                var sr = child.AddComponent<SpriteRenderer>();
                sr.Sprite = dot;
                sr.SortingLayerName = Effect_Bling.SORTING_LAYER;
                sr.SortingOrder = Effect_Bling.SORTING_ORDER;
                sr.Color = Color.White.WithAlpha(0f);
                c.circles.Add(sr);
            }
        });
        r.RegisterTemplate(TWINKLE, go =>
        {
            var t = go.AddComponent<Effect_Twinkle>();
            t.twinkleSprite = EffectArt.Twinkle();
            t.sharpTwinkleSprite = EffectArt.SharpSpark();
            t.soundSourceData = table;
            t.soundKey = nameof(Game.App.CommonSound.eff_twinkle);
        });
        r.RegisterTemplate(CLEAN, go =>
        {
            // Effect_Clean plays from its own Start, so these fields must be filled before Start
            // runs.
            var c = go.AddComponent<Effect_Clean>();
            c.sparkleSprite = EffectArt.Twinkle();
            c.soundSourceData = table;
            c.soundKey = nameof(Game.App.CommonSound.eff_twinkle);
        });
        r.RegisterTemplate(SIGN, go =>
        {
            var sr = go.AddComponent<SpriteRenderer>();
            sr.SortingLayerName = Effect_Bling.SORTING_LAYER;
            sr.SortingOrder = Effect_Bling.SORTING_ORDER;
            var s = go.AddComponent<Sign>();
            s.correct = EffectArt.RightMark();
            s.wrong = EffectArt.WrongMark();
            s.soundSourceData = table;
            s.correctSoundKey = nameof(Game.App.CommonSound.eff_success);
            s.wrongSoundKey = nameof(Game.App.CommonSound.eff_fail);
        });
    }
}
