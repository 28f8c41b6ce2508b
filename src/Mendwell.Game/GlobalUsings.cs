global using System.Numerics;
global using Mendwell.Engine.Hosting;
global using Mendwell.Game.Framework;
global using Mendwell.Game.Solitaire;
global using static Mendwell.Game.Framework.DataConstant;
