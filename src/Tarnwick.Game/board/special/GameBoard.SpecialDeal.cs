namespace Tarnwick.Game;

// Turns some dealt pairs into special tiles and balloons.
public partial class GameBoard
{
    private static bool IsTreasureEventRunning => Globals.gTreasureEventTime > 0 && Globals.gNeedUpdateTreasureEventTime;

    public void GenerateSpecialChips()
    {
        // A new kind stays out of the deal until the player has been told about it.
        if (User.GetFlagByName(ProfileKeys.NewChipTutor) != "" || User.GetIntFlagByName(ProfileKeys.WasLevelUpDialog) < User.GetLevelUp())
            return;

        CommonFunctions.GetAllSpecialChipForCurrentLevelUp(out var kinds);
        var range = Globals.gSpecialChipCountInfo.GetCountInfo();
        var count = Globals.gRand.Next(range._min, Math.Max(range._min, range._max) + 1);
        if (count == 0)
            return;
        count = Math.Min(count, kinds.Values.Sum(kind => Math.Max(0, kind.m_maxCount)));
        Log.Write($"<color=green>[GENERATE]: </color> Special chips count = {count}");

        // In rounds: every kind that has pairs left comes once before any comes again.
        for (var round = 0; count > 0; round++)
        {
            var candidates = kinds.Keys.Where(name => kinds[name].m_maxCount > round).ToList();
            for (; count > 0 && candidates.Count > 0; count--)
                MakeSpecialPair(TakeRandom(candidates));
        }
    }

    public void GenerateBalloonChips()
    {
        if (!IsTreasureEventRunning || App.m_treasurePrizeGenerator.IsAllLevelsUnlocked())
            return;
        var drawn = Globals.gRand.Next(2, 4);
        var count = Globals.gCurrentIslandId < 4 ? 1 : drawn;
        Log.Write($"Balloons count = {count}");
        for (var i = 0; i < count; i++)
            MakeSpecialPair(SpecialFaces.Balloon);
    }

    /// <summary>Any tile that is neither special nor a star tile, or null when there is none.</summary>
    public Chip? GetRandomChipForSpecial() =>
        m_allChips.FindAll(chip => !chip.IsSpecialChip && !chip.IsStar) is { Count: > 0 } ordinary ? DrawRandom(ordinary) : null;

    public Chip? GetChipByPairId(Chip comparedChip, bool needSkipSpecial) =>
        m_allChips.Find(chip => chip != comparedChip && chip.IdForPair == comparedChip.IdForPair
            && !(needSkipSpecial && chip.IsSpecialChip));

    private void MakeSpecialPair(string face)
    {
        if (GetRandomChipForSpecial() is not { } chip || GetChipByPairId(chip, true) is not { } partner)
            return;
        SetFaces([chip, partner], face);
        chip.IsSpecialChip = partner.IsSpecialChip = true;
    }
}
