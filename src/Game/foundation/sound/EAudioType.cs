namespace Norva.Module.Sound;

/// <summary>The channel a sound plays on.</summary>
public enum EAudioType { Bgm = 0, Narration = 1, Effect = 2, UI = 3 }

/// <summary>The state of a playing sound.</summary>
public enum EAudioState { Playing = 0, Pause = 1 }

/// <summary>The roles of a scene's three tables, in the order they are registered.</summary>
public enum ESoundSourceDataType { Common = 0, Expression = 1, Game = 2 }
