using Pawhouse.Engine;

namespace Pawhouse;

/// <summary>
/// Answers the dog clips' handler calls on a model that only plays them, such as the worn clothes'
/// animator: nothing is paid, changed or started.
/// </summary>
public sealed class ClothesAnimTT : Component
{
    private const float ShakeSeconds = 1f;

    public void AnimPlay(string AnimName) { }
    public void NextIdle_Start() { }
    public void NextIdle() { }
    public void MusicOver() { }
    public void DogSoundPlay(SoundName clip, bool isloop) { }
    public void DogSoundStop() { }
    public void flowerGold() { }
    public void IceBoxGold() { }
    public void dangqiuqianloop() { }
    public void bengchuang1() { }
    public void bengchuang2() { }
    public void bengchuang3() { }
    public void bengchuang4() { }
    public void bengchuang5() { }
    public void ShangWanCeSuo() { }
    public void AddExp_Sleep() { }
    public void FoodClose() { }
    public void Add_JieZhi() { }
    public void EndPlayToy() { }

    public IEnumerator<object?> closeShuaiShui()
    {
        yield return new WaitForSeconds(ShakeSeconds);
    }
}
