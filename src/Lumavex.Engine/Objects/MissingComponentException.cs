namespace Lumavex.Engine;

/// <summary>An object lacks a component that the code working on it cannot do without.</summary>
public sealed class MissingComponentException(SceneObject owner, Type wanted)
    : InvalidOperationException($"\"{owner.Name}\" has no {wanted.Name}.");
