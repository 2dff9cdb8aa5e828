using Engine.Skeletal;

namespace Game.Contents.Street.Crosswalk;

/// <summary>
/// A car of the crossing game that can come back in another colour: its skeleton has one idle and one driving
/// animation per colour, named in the same order in <see cref="idleNames"/> and <see cref="runNames"/>.
/// </summary>
public sealed class RandomCarColor : Behaviour
{
    public List<string> idleNames = new();
    public List<string> runNames = new();

    int _selectedIndex;
    SkeletonAnimation? _skeletonAnim;

    public int SelectedIndex => _selectedIndex;

    SkeletonAnimation? Skeleton
    {
        get
        {
            if (_skeletonAnim.IsAlive()) return _skeletonAnim;
            _skeletonAnim = GetComponent<SkeletonAnimation>();
            _skeletonAnim?.Initialize(false);
            return _skeletonAnim;
        }
    }

    /// <summary>Drives: with <paramref name="changeColor"/> a colour drawn anew first.</summary>
    public void Run(bool changeColor)
    {
        if (changeColor && idleNames.Count > 0) _selectedIndex = Random.Range(0, idleNames.Count);
        if (_selectedIndex < runNames.Count) Skeleton?.AnimationState.SetAnimation(0, runNames[_selectedIndex], true);
    }

    /// <summary>Stands still in the current colour.</summary>
    public void Stop()
    {
        if (_selectedIndex < idleNames.Count) Skeleton?.AnimationState.SetAnimation(0, idleNames[_selectedIndex], true);
    }
}
