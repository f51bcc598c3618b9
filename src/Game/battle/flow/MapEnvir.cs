namespace Game.Battle.Flow;

/// The decoration templates of an environment: trees and two kinds of hills.
public sealed class MapEnvir : MonoBehaviour
{
    public List<GameObject> treeList = new();
    public List<GameObject> shan1List = new();
    public List<GameObject> shan2List = new();
}
