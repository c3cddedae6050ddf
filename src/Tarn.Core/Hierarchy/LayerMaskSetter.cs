namespace TarnCore;

/// <summary>Lets an event move an object, and optionally all below it, to a layer given by its number.</summary>
public sealed class LayerMaskSetter : TarnBehaviour
{
    public void SetLayerMask(EngineObject? target, int layer, bool nested)
    {
        if (TarnUtils.GetSceneObjectFrom(target) is not { } sceneObject)
            return;
        sceneObject.Layer = layer;
        foreach (var child in nested ? sceneObject.Transform.Children : [])
            SetLayerMask(child, layer, nested);
    }

    public void SetLayerMaskAfterDelay(EngineObject? target, int layer, float delay, bool nested)
    {
        if (delay <= 0)
            SetLayerMask(target, layer, nested);
        else
            TarnUtils.RunAfterSeconds(() => SetLayerMask(target, layer, nested), delay);
    }
}
