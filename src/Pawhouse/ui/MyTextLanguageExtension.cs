using Pawhouse.Engine;

namespace Pawhouse;

/// <summary>
/// A UI text that holds its Chinese and English versions, shows the game's language and, with
/// <see cref="isUpdate"/> on, follows the language broadcast.
/// </summary>
public sealed class MyTextLanguageExtension : Component
{
    public string str_cn = "简体中文";
    public string str_en = "English";
    public bool isUpdate = true;
    public Text? t_text;
    public bool isChinses = true;

    protected override void Start()
    {
        t_text = Node.GetComponent<Text>();
        if (t_text == null)
        {
            Destroy();
            return;
        }
        if (!isUpdate) return;
        updateUI();
        FrameworkInit.updateUI += updateUI;
    }

    protected override void OnDestroy() => FrameworkInit.updateUI -= updateUI;

    /// <summary>Shows the version of the game's language.</summary>
    public void updateUI() => Show(getStr());

    /// <summary>Flips to the other version, whatever the game's language is (a language button).</summary>
    public void changeLanguage()
    {
        isChinses = !isChinses;
        Show(isChinses ? str_cn : str_en);
    }

    /// <summary>The version of the game's language, without showing it.</summary>
    public string getStr() => GameBean.gameLanguage == Languages.English ? str_en : str_cn;

    private void Show(string content)
    {
        if (t_text != null) t_text.Content = content;
    }
}
