global using System.Collections;
global using System.Numerics;
global using Engine.Core;
global using Engine.Mathematics;
global using Engine.Scheduling;
global using Engine.Rendering;
// The sound module has a static Util of its own: files that import both namespaces mean the game-wide one.
global using Util = Norva.Util;
