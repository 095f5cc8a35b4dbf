/*
 * Exercises two ways of showing Chinese or English text and pictures. MyTextLanguageExtension and
 * MyImageLanguageExtension apply the language by the end of their first frame, join the
 * FrameworkInit.updateUI delegate and refresh when FrameworkInit.UpdateUI is called, while C_E_Txt
 * and C_E_Image choose once as they are added. All of them follow the static
 * GameBean.gameLanguage, 0 for Chinese and 1 for English, which the fixture resets around each
 * test.
 */
using Pawhouse.Engine;

namespace Pawhouse.Tests.UI;

public class LocalisationTests : UiFixture
{
    /// <summary>
    /// Text and extension share one node, since the extension destroys itself when it finds no Text
    /// there. The scene argument is content a test can later recognise as kept or replaced.
    /// </summary>
    private (Text Text, MyTextLanguageExtension Ext) LocalisedText(string scene = "", bool isUpdate = true)
    {
        var node = Add("label");
        var text = node.AddComponent(new Text { Content = scene });
        return (text, node.AddComponent(new MyTextLanguageExtension { str_cn = "喂食", str_en = "Feed", isUpdate = isUpdate }));
    }

    /// <summary>
    /// Creates new sprites on each call and hands them back, so tests can check by reference which
    /// one is shown.
    /// </summary>
    private (Image Image, MyImageLanguageExtension Ext, Sprite Cn, Sprite En) LocalisedImage()
    {
        var node = Add("badge");
        var image = node.AddComponent(new Image());
        Sprite cn = new("cn", 8, 8), en = new("en", 8, 8);
        return (image, node.AddComponent(new MyImageLanguageExtension { spx_cn = cn, spx_en = en }), cn, en);
    }

    [Theory]
    [InlineData(0, "喂食", "Feed")]
    [InlineData(1, "Feed", "喂食")]
    public void Extensions_show_the_game_language_and_follow_the_broadcast(int language, string first, string second)
    {
        GameBean.gameLanguage = language;
        var (text, _) = LocalisedText("scene text");
        var (image, _, cn, en) = LocalisedImage();
        World.Frame(Step);
        Assert.Equal(first, text.Content);
        Assert.Same(language == 1 ? en : cn, image.Sprite);

        // 1 - language swaps 0 and 1, so the two cases cover both directions. No frame runs after
        // the broadcast, so the refresh has to happen inside the UpdateUI call itself.
        GameBean.gameLanguage = 1 - language;
        FrameworkInit.UpdateUI();
        Assert.Equal(second, text.Content);
        Assert.Same(language == 1 ? cn : en, image.Sprite);
    }

    [Fact]
    public void Text_extension_with_isUpdate_off_keeps_the_scene_text_and_stays_out_of_the_broadcast()
    {
        GameBean.gameLanguage = 1;
        var (text, ext) = LocalisedText("场景文字", isUpdate: false);
        World.Frame(Step);
        // Null means nobody subscribed, and the UpdateUI call that follows must cope with that
        // empty delegate.
        Assert.Null(FrameworkInit.updateUI);
        FrameworkInit.UpdateUI();
        Assert.Equal("场景文字", text.Content);
        // getStr still picks by game language, although this component does not write the result
        // to its Text.
        Assert.Equal("Feed", ext.getStr());
    }

    [Fact]
    public void Extensions_without_their_ui_element_remove_themselves()
    {
        var bareText = Add("no text").AddComponent(new MyTextLanguageExtension());
        var bareImage = Add("no image").AddComponent(new MyImageLanguageExtension());
        World.Frame(Step);
        Assert.True(bareText.IsDestroyed);
        Assert.True(bareImage.IsDestroyed);
        // Components that remove themselves must not leave a subscription behind, or a later
        // broadcast would call into destroyed objects.
        Assert.Null(FrameworkInit.updateUI);
    }

    [Fact]
    public void Broadcast_after_a_destroyed_component_left_refreshes_only_the_living_ones()
    {
        var (livingText, _) = LocalisedText();
        var (goneText, goneExt) = LocalisedText();
        var (livingImage, _, _, en) = LocalisedImage();
        var (goneImage, goneImageExt, cn, _) = LocalisedImage();
        World.Frame(Step);
        goneExt.Destroy();
        goneImageExt.Destroy();
        // Runs a frame after Destroy so that the removal is complete before the broadcast.
        World.Frame(Step);

        GameBean.gameLanguage = 1;
        FrameworkInit.UpdateUI();
        Assert.Equal("Feed", livingText.Content);
        // Only the extension was destroyed; its Text lives on and keeps what the first frame
        // wrote.
        Assert.Equal("喂食", goneText.Content);
        Assert.Same(en, livingImage.Sprite);
        Assert.Same(cn, goneImage.Sprite);
        // Four extensions subscribed and two left, so one text and one image handler remain.
        Assert.Equal(2, FrameworkInit.updateUI!.GetInvocationList().Length);
    }

    [Fact]
    public void changeLanguage_flips_the_component_own_choice_whatever_the_game_language()
    {
        GameBean.gameLanguage = 0;
        var (text, ext) = LocalisedText();
        var (image, imageExt, cn, en) = LocalisedImage();
        World.Frame(Step);
        // gameLanguage stays 0 throughout, so the flip must come from the component's own state:
        // the first call gives English, the second Chinese again, both without waiting for a
        // frame.
        ext.changeLanguage();
        imageExt.changeLanguage();
        Assert.Equal("Feed", text.Content);
        Assert.Same(en, image.Sprite);
        ext.changeLanguage();
        imageExt.changeLanguage();
        Assert.Equal("喂食", text.Content);
        Assert.Same(cn, image.Sprite);
        Assert.Equal("喂食", ext.getStr());
    }

    [Theory]
    [InlineData(0, "商店", "cn")]
    [InlineData(1, "Shop", "en")]
    public void Once_only_pair_sets_its_version_on_creation_and_ignores_the_broadcast(int language, string expectedText, string expectedSprite)
    {
        GameBean.gameLanguage = language;
        var textNode = Add("title");
        var text = textNode.AddComponent(new Text());
        // The Text has to be on the node first, because C_E_Txt makes its choice while being
        // added; the first asserts run before any frame.
        textNode.AddComponent(new C_E_Txt { ChineseTxt = "商店", EnglishTxt = "Shop" });
        var imageNode = Add("logo");
        var image = imageNode.AddComponent(new Image());
        imageNode.AddComponent(new C_E_Image { ChineseImg = new Sprite("cn", 8, 8), EnglishImg = new Sprite("en", 8, 8) });
        Assert.Equal(expectedText, text.Content);
        Assert.Equal(expectedSprite, image.Sprite?.Name);

        GameBean.gameLanguage = 1 - language;
        FrameworkInit.UpdateUI();
        // With both a broadcast and a frame behind it, the unchanged content rules out a
        // subscription as well as a per-frame refresh.
        World.Frame(Step);
        Assert.Equal(expectedText, text.Content);
        Assert.Equal(expectedSprite, image.Sprite?.Name);
    }
}
