using Pawhouse.Engine;

namespace Pawhouse;

/// <summary>The wardrobe: the dog's garment objects and the materials each item gives them.</summary>
public sealed class ClothesRoomController : Component
{
    public static ClothesRoomController? inatances;

    /// <summary>The saved value of a slot with nothing worn.</summary>
    public int shabidaima = 100;

    public Node DogShangyi1 = null!, DogShangyi2 = null!, DogShangyi3 = null!;
    public Node[] DogYanJing = [], DogMaoZi = [], DogXieZi = [];
    public Node DogXiangLian = null!;
    public Material[] Mat_ShangYi = [], Mat_YanJing = [], Mat_MaoZi = [], Mat_XiangLian = [], Mat_XieZi = [];

    protected override void Awake() => inatances = this;

    protected override void OnDestroy()
    {
        if (inatances == this) inatances = null;
    }

    /// <summary>The top mesh a top's cut uses: 5 the second cut, 3, 6, 7 and 8 the third, the rest the first.</summary>
    public Node TopMesh(int index) => index switch
    {
        5 => DogShangyi2,
        3 or 6 or 7 or 8 => DogShangyi3,
        _ => DogShangyi1,
    };
}
