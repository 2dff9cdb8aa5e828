using Engine.Physics;
using Engine.Skeletal;

namespace Game.Contents.Park.Playground;

/// <summary>
/// A flying item of the trampoline game: it floats leftwards at <see cref="moveSpeed"/> world units per second
/// from its creation; past x = -10 it is dead and inactive, raising nothing. A hit by the jumper's head calls
/// <see cref="DieAction"/>, which raises the death callback.
/// </summary>
public abstract class PlayGround5_1_Item : Behaviour
{
    /// <summary>World x past which an item has left the screen.</summary>
    public const float LEAVE_X = -10f;

    public Action<PlayGround5_1_Item>? onDie;
    public PlayGround5_1.EItemType eItemType;
    public Collider2D? collider;
    public SkeletonAnimation? skelAni;
    public bool die;
    public bool canMove;
    public float moveSpeed;
    public float moveSpeedRatio;

    public abstract void Init(float moveSpeed);
    public abstract void DieAction();
    public abstract void UpdateSpeedRatio(float ratio);

    /// <summary>Finds the collider and skeleton among the children, starts "idle" and the float.</summary>
    protected void InitCommon(float speed)
    {
        collider = GameObject.GetComponentInChildren<Collider2D>(true);
        skelAni = GameObject.GetComponentInChildren<SkeletonAnimation>(true);
        Transform.LocalPosition = Vector3.Zero;
        moveSpeed = speed;
        if (skelAni.IsAlive())
        {
            skelAni!.Loop = true;
            skelAni.AnimationState.SetAnimation(0, "idle", true);
        }
        canMove = true;
    }

    protected override void Update()
    {
        if (!canMove) return;
        var p = Transform.Position;
        p.X -= moveSpeed * Time.DeltaTime;
        Transform.Position = p;
        if (p.X >= LEAVE_X) return;
        die = true;
        canMove = false;
        GameObject.SetActive(false);
    }
}
