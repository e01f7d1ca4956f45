/// <summary>A direction of travel along one world coordinate.</summary>
public enum Axis
{
    X = 0,
    Y = 1,
}
