#pragma warning disable CS0105 // Two branches often add the same line; that must not break the build.
global using Quenbry.Engine;
global using Com.Tarvosk.BlockPuzzle.Components;
global using Com.Tarvosk.BlockPuzzle.Logging;
global using Com.Tarvosk.BlockPuzzle.Services;
global using Com.Tarvosk.BlockPuzzle.Utils;
global using Com.Tarvosk.BlockPuzzle.Utils.Logging;
global using Com.Tarvosk.Utils;
global using Com.Tarvosk.Utils.Extensions;
global using Vantrel;
global using Vantrel.System.SystemEvents;
global using VantrelBridge.Vantrel.System.SystemEvents;
global using Com.Tarvosk.Utils.Random;
global using Com.Tarvosk.BlockPuzzle.Shared.Attributes;
global using Com.Tarvosk.Configs;
