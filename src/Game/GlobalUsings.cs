global using System.Collections;
global using System.Numerics;
global using Engine.Core;
global using Engine.Mathematics;
global using Engine.Scheduling;
global using Engine.Rendering;
