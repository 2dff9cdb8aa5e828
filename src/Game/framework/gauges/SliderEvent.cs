namespace Game.Framework.Gauges;

/// <summary>A one-shot gauge event: <see cref="action"/> runs once the gauge's target reaches
/// <see cref="gaugeRatio"/> of its maximum.</summary>
public sealed record SliderEvent(float gaugeRatio, Action action);
