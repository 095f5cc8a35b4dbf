using Pawhouse.Engine;

namespace Pawhouse;

/// <summary>A UI image set on creation to its Chinese or English picture, and again at a language switch.</summary>
public sealed class C_E_Image : Component, IFollowsLanguage
{
    public Sprite? ChineseImg;
    public Sprite? EnglishImg;
    public Image? spr;

    protected override void Awake()
    {
        spr = Node.GetComponent<Image>();
        ShowLanguage();
    }

    public void ShowLanguage()
    {
        if (spr != null) spr.Sprite = GameBean.gameLanguage == Languages.English ? EnglishImg : ChineseImg;
    }
}
