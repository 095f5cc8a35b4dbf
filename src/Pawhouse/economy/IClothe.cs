using Pawhouse.Engine;

namespace Pawhouse;

/// <summary>The selection marker of one wardrobe list: which tile shows the worn item.</summary>
public interface IClothe
{
    ClotheInfo[] getClotheInfos();
    void Clothe(bool show, int index);
    int getLastIndex();
}

/// <summary>One tile as its list's marker sees it.</summary>
public sealed class ClotheInfo
{
    public int id;
    public bool isClothe;
    public Node clotheImg = null!;
}
