global using Mendwell.Engine.Drawing;
global using Mendwell.Engine.Hosting;
global using Mendwell.Engine.Scene;
