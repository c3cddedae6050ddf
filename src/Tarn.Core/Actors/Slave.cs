namespace TarnCore;

/// <summary>Names the object that this one serves.</summary>
public class Slave : TarnBehaviour
{
    public SceneObject? master;
}
