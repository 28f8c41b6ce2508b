global using System.Numerics;
global using Mendwell.Engine.Hosting;
global using Mendwell.Engine.Scene;
global using Mendwell.Game.Framework;
global using Mendwell.Game.Player;
global using Mendwell.Game.Services;
global using Mendwell.StandIns;
global using static Mendwell.Game.Framework.DataConstant;
