using Engine.Core;

/// <summary>A group of scene objects that the intro's animation events switch by id.</summary>
public sealed class ObjsIDPair
{
    public List<GameObject> Objects = new();
    public int Id;

    public void EnableObjects(bool value)
    {
        foreach (var go in Objects)
        {
            go.SetActive(value);
        }
    }
}
