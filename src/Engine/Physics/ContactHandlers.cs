namespace Engine.Physics;

// Components on either object of a contact (the collider's object, and the body's object when that is a parent)
// implement these to hear about it. Calls come after the physics step, pair by pair, the side enabled first being
// called first; only enabled behaviours on active objects are called.

/// <summary>Two solid colliders began touching.</summary>
public interface ICollisionEnter2DHandler { void OnCollisionEnter2D(Collision2D collision); }

/// <summary>Two solid colliders stopped touching, or the other one was disabled (not when it was destroyed).</summary>
public interface ICollisionExit2DHandler { void OnCollisionExit2D(Collision2D collision); }

/// <summary>A contact involving a trigger began; <paramref name="other"/> is the other side's collider.</summary>
public interface ITriggerEnter2DHandler { void OnTriggerEnter2D(Collider2D other); }

/// <summary>A trigger contact ended, or the other one was disabled (not when it was destroyed).</summary>
public interface ITriggerExit2DHandler { void OnTriggerExit2D(Collider2D other); }
