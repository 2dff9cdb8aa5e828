namespace Game.App;

/// <summary>One back-key registration: the object that made it and what the key does while it is the newest.</summary>
public readonly record struct BackKeyConfiguration(GameObject origin, Action action);
