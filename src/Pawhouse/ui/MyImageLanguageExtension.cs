using Pawhouse.Engine;

namespace Pawhouse;

/// <summary>A UI image that holds its Chinese and English pictures and follows the language broadcast.</summary>
public sealed class MyImageLanguageExtension : Component
{
    public Sprite? spx_cn;
    public Sprite? spx_en;
    public Image? i_image;
    public bool isChinses = true;

    protected override void Start()
    {
        i_image = Node.GetComponent<Image>();
        if (i_image == null)
        {
            Destroy();
            return;
        }
        updateUI();
        FrameworkInit.updateUI += updateUI;
    }

    protected override void OnDestroy() => FrameworkInit.updateUI -= updateUI;

    /// <summary>Shows the picture of the game's language.</summary>
    public void updateUI() => Show(GameBean.gameLanguage == Languages.English ? spx_en : spx_cn);

    /// <summary>Flips to the other picture, whatever the game's language is (a language button).</summary>
    public void changeLanguage()
    {
        isChinses = !isChinses;
        Show(isChinses ? spx_cn : spx_en);
    }

    private void Show(Sprite? sprite)
    {
        if (i_image != null) i_image.Sprite = sprite;
    }
}
