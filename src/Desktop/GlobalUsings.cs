global using Engine;
global using Engine.Hosting;
