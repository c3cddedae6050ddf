namespace TarnCore;

/// <summary>Moves its object under another parent, or to the scene's root, when it starts.</summary>
public sealed class SetParent : TarnMethod
{
    public Transform? parent;
    public bool setParentToWorld;
    public bool worldPositionStays = true;

    public override void OnStart() => MoveUnder(setParentToWorld ? null : parent);

    public void SetParentTo(Transform? newParent) => MoveUnder(parent = newParent);

    public void SetParentToWorld() => MoveUnder(null);

    private void MoveUnder(Transform? target) =>
        Transform.SetParent(target.IsAlive() ? target : null, worldPositionStays);
}
