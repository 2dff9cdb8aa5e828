namespace Norva.Module.Sound;

/// <summary>What a table row is meant for. Informational: the channel is chosen by the operation that plays it.</summary>
public enum ESoundType { Bgm = 0, Narration = 1, Effect = 2 }
