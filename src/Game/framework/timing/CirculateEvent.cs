namespace Game.Framework.Timing;

/// <summary>
/// Counts calls of <see cref="CountUp"/> and raises <see cref="eventFunc"/> on every <see cref="cycle"/>-th one
/// (and, with <see cref="isContainZero"/>, also on the first, before it is counted). The count never resets.
/// </summary>
public class CirculateEvent : Behaviour
{
    public int cycle = 2;
    public bool isContainZero;
    public SceneEvent eventFunc = new();

    int _stepCount;

    public int StepCount => _stepCount;

    public void CountUp()
    {
        if (isContainZero && _stepCount == 0) eventFunc.Invoke();
        _stepCount++;
        // A cycle below 1 is outside the scene's contract; count, but never divide by it.
        if (cycle >= 1 && _stepCount % cycle == 0) eventFunc.Invoke();
    }
}
