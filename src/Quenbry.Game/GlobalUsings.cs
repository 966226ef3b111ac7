global using Quenbry.Engine;
