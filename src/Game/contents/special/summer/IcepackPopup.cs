/*
 * Update does the work here: in each frame it tests the pack's position against the face collider,
 * adds up contact time and fades the heat slot. HeldItemPopup calls OnPressItem and OnReleaseItem
 * from the pack's input; a release sends the pack home, but _dragTime is kept for the next hold.
 * _endgame latches the end, and through Finished it stops the base class from making the pack
 * holdable again.
 */
using Engine.Tweening;
using Game.Contents.Special.Common;
using Game.Framework;
using Norva;

namespace Game.Contents.Special.Summer;

/// <summary>
/// The ice-pack popup: the child holds the ice pack on Velka's face until the heat has faded, over a total holding
/// time from the data asset (the time adds up over several holds). Then the pack goes back and the popup closes.
/// </summary>
public sealed class IcepackPopup : HeldItemPopup
{
    public const string FACE_SLOT = "patpop_facehot";

    public SummerData? data;
    public NorvaObject? velka;
    public NorvaObject? icepack;
    public GameObject? iceParticle;

    bool _dragOnFace;
    float _dragTime;
    bool _endgame;

    public float DragTime => _dragTime;
    public bool Ended => _endgame;

    protected override NorvaObject? Character => velka;
    protected override NorvaObject? Item => icepack;
    protected override string[] EmptiedSlots => SummerEmptiedSlots;
    protected override string Narration => "narr_summer_game3_12";
    protected override bool Finished => _endgame;

    public override void InduceDrag()
    {
        soundController?.PlayEffectLoopWithInterval("eff_scaling", 1.2f);
        if (icepack != null) Pulse.Start(icepack.Transform, icepack);
    }

    protected override void OnPressItem()
    {
        // The callback undoes what InduceDrag began, the sound loop and the pulse, so the sound
        // key has to match the one used there.
        StopWaitForGuide(() =>
        {
            soundController?.StopEffectLoopWithInterval("eff_scaling");
            if (icepack != null) World.Tweens().Kill(icepack);
        });
        soundController?.PlayEffectByKey("eff_btn");
        if (icepack == null) return;
        // The pack serves as tween id: killing by it here and in SendItemHome clears the old
        // scaling before a new one starts.
        World.Tweens().Kill(icepack);
        icepack.Transform.ScaleTo(1.1f, 0.2f).SetEase(Ease.OutQuad).SetId(icepack);
    }

    protected override void Update()
    {
        base.Update();
        if (icepack == null || velka?.CollisionCollider is not { } face) return;
        var p = icepack.Transform.Position;
        if (face.OverlapPoint(new Vector2(p.X, p.Y)))
        {
            // Acts on the change from off to on, so the animations are not restarted in each frame
            // of contact.
            if (!_dragOnFace)
            {
                _dragOnFace = true;
                icepack.PlayAnimation("icepack");
                velka.PlayAnimation("relax");
                iceParticle?.SetActive(true);
            }
            _dragTime += World.Time.DeltaTime;
            soundController?.PlayEffectByKey("eff_summer_game3_iceopack", 1);
            var duration = data?.Sheet.temperature.icepack_drag_duration ?? 0;
            // With a duration of 4, a contact time of 1 gives 0.75, and 4 or more gives 0. A
            // missing or zero duration gives 0 at once, so the first touch ends the popup.
            var alpha = duration <= 0 ? 0f : MathF.Max(0f, 1f - _dragTime / duration);
            SetFace(alpha);
            if (alpha < float.Epsilon && !_endgame)
            {
                _endgame = true;
                // Comes before the relax animation below because it sets Velka to idle.
                OnReleaseItem();
                var v = velka.Transform.Position;
                NorvaEffect.Instance.ShowBling(new Vector2(v.X, v.Y));
                velka.PlayAnimation("relax");
                SetFace(0f);
                DelayCallback(1f, Close);
            }
        }
        else if (_dragOnFace)
        {
            _dragOnFace = false;
            icepack.PlayAnimation("idle");
            velka.PlayAnimation("idle");
            iceParticle?.SetActive(false);
        }
    }

    void SetFace(float alpha)
    {
        if (velka?.Anim?.Skeleton.FindSlot(FACE_SLOT) is { } slot) slot.Alpha = alpha;
    }

    protected override void OnReleaseItem()
    {
        if (icepack == null) return;
        iceParticle?.SetActive(false);
        if (icepack.UserInput is { } input) input.Interatable = false;
        icepack.PlayAnimation("idle");
        velka?.PlayAnimation("idle");
        SendItemHome(icepack);
    }
}
