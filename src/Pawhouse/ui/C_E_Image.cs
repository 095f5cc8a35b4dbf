using Pawhouse.Engine;

namespace Pawhouse;

/// <summary>A UI image set once, on creation, to its Chinese or English picture.</summary>
public sealed class C_E_Image : Component
{
    public Sprite? ChineseImg;
    public Sprite? EnglishImg;
    public Image? spr;

    protected override void Awake()
    {
        spr = Node.GetComponent<Image>();
        if (spr != null) spr.Sprite = GameBean.gameLanguage == 1 ? EnglishImg : ChineseImg;
    }
}
