global using System.Numerics;
global using Mendwell.Engine.Hosting;
global using Mendwell.Game.Events;
global using Mendwell.Game.Framework;
global using Mendwell.Game.Player;
global using Mendwell.Game.Shops;
global using Mendwell.Game.Solitaire;
global using Mendwell.Game.Story;
global using static Mendwell.Game.Framework.DataConstant;
