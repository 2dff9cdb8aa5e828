global using System.Collections;
global using System.Numerics;
global using Engine.Core;
global using Engine.Mathematics;
global using Engine.Scheduling;
global using Engine.Rendering;
// The framework's folders, one namespace each, open to every content.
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
// The sound module has a static Util of its own: files that import both namespaces mean the game-wide one.
global using Util = Norva.Util;
// System.Threading (an implicit using) has a Timer too: the game's means the framework's countdown.
global using Timer = Game.Framework.Timing.Timer;
