// The framework's folders, one namespace each, open to every file of the game; the tests and the benchmarks
// compile this same file, so they see the framework as the game does.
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
