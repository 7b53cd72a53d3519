namespace Brightvale.Data.Records;

/// <summary>The navigation settings of one customer kind, applied to its agent field by field.</summary>
[Serializable]
public class NavAgentParam
{
    /// <summary>Top speed, world units per second.</summary>
    public float Speed = 2f;

    /// <summary>Turning speed, degrees per second.</summary>
    public float AngularSpeed = 360f;

    /// <summary>World units per second squared.</summary>
    public float Acceleration = 8f;

    public float StoppingDistance = 0.01f;

    public bool AutoBraking = true;

    /// <summary>Avoidance radius.</summary>
    public float Radius = 0.3f;

    public float Height = 2f;

    public void SetData(NavAgentParam? inOther) => RowCopy.Copy(inOther, this);

    public NavAgentParam Clone() => RowCopy.Clone(this);
}
