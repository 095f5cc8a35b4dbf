using Pawhouse.Engine;

namespace Pawhouse;

public sealed partial class GameControl
{
    /// <summary>The breed's materials, portrait and name, by the chosen dog.</summary>
    public void Dog_Look()
    {
        var id = GameBean.switchDogID;
        if (id is < 1 or > 3) return;
        var resources = World.Resources;
        dogBody.Material = resources.Load<Material>("doglook/Nestra2_Body_" + id)!;
        dogEar.Material = resources.Load<Material>("doglook/Nestra2_Ears_" + id)!;
        dogEyeL.Material = dogEyeR.Material = resources.Load<Material>("doglook/Nestra2_Eye_" + id)!;
        dogHead.Material = resources.Load<Material>("doglook/Nestra2_Head_" + id)!;
        img_Head.Sprite = id switch { 1 => head1, 2 => head2, _ => head3 };
        // 哈里, 威廉, 辛迪; in English the names they transcribe, as the dog choice shows them.
        dogName.Content = GameTexts.Get("dog_name_" + id);
    }

    /// <summary>Dresses the dog in the saved outfit; an index outside 0..9 means the slot is empty.</summary>
    public void DogClothes()
    {
        var outfit = clothesRoom.Outfit;
        outfit.Show(ClothesType.MAOZI, GameBean.DogMaoZi);
        outfit.Show(ClothesType.SHANGYI, GameBean.DogShangYi);
        outfit.Show(ClothesType.YANJING, GameBean.DogYanJing);
        outfit.Show(ClothesType.XIANGLIAN, GameBean.DogXiangLian);
        outfit.Show(ClothesType.XIEZI, GameBean.DogXieZi);
    }
}
