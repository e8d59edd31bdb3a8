/*
 * Reports a fixed state: initialised, free prizes all collected, levels not all unlocked, no prize
 * active. Init, Clear and saving do not alter these answers.
 */
namespace Tarnwick.Game;

public partial class TreasurePrizeInfoGenerator : Component
{
    public void Init(int levelUpCount) { }
    public void Clear() { }
    public void SaveTreasuresInfo() { }
    public bool IsAllFreePrizeCollected() => true;
    public bool IsAllLevelsUnlocked() => false;
    public bool IsInit => true;
    public bool IsHaveActivePrize() => false;
}
