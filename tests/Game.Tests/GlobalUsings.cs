// The framework's folders, one namespace each, as the game's own files see them.
global using Game.Framework.Kit;
global using Game.Framework.Guides;
global using Game.Framework.Effects;
global using Game.Framework.Dragging;
global using Game.Framework.Motion;
global using Game.Framework.Animations;
global using Game.Framework.Popups;
global using Game.Framework.Timing;
global using Game.Framework.Gauges;
global using Game.Framework.Spawning;
// System.Threading (an implicit using) has a Timer too: the game's means the framework's countdown.
global using Timer = Game.Framework.Timing.Timer;
