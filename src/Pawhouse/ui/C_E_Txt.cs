using Pawhouse.Engine;

namespace Pawhouse;

/// <summary>A UI text set on creation to its Chinese or English version; a language switch turns it.</summary>
public sealed class C_E_Txt : Component
{
    public string ChineseTxt = "";
    public string EnglishTxt = "";
    public Text? txt;

    protected override void Awake()
    {
        txt = Node.GetComponent<Text>();
        if (txt != null) txt.Content = Languages.Pick(ChineseTxt, EnglishTxt);
    }
}
