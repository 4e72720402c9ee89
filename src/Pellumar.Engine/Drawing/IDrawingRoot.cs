namespace Pellumar.Engine;

/// <summary>A component that draws everything on and below its node itself, so cameras leave that tree alone.</summary>
internal interface IDrawingRoot;
