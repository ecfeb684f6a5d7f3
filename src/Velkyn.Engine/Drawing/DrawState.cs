namespace Velkyn.Engine.Drawing;

/// <summary>Everything that one draw call has in common, apart from its target and its pages.</summary>
internal readonly record struct DrawState(Material Material, BlendMode Blend, StencilMode Stencil);
