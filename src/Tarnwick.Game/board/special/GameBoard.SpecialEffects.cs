/*
 * Carries out what a removed pair sets off, by the faces of its two tiles. ApplySpecialEffect
 * plays the sound and hands over to MakeFaceAction, which pays coins, pulls a pair off with a
 * magnet or adds freeze time; a joker pair goes through MakeAfterRemoveJockerAction first, which
 * also records the partner's kind in three flags. CheckStarChipsCollected clears the whole board
 * after a star pair. Balloons are only counted during play, and SaveCollectedBalloons moves that
 * count into the totals.
 */
namespace Tarnwick.Game;

// What special tiles, star tiles and balloons do when they are paired.
public partial class GameBoard
{
    private const float FreezeTime = 10;
    /// <summary>
    /// Seconds between the starts of two removals in the star sweep.
    /// </summary>
    private const float SweepInterval = 0.2f;

    /// <summary>
    /// Balloons not yet booked; SaveCollectedBalloons adds them to the totals and sets this back to
    /// zero.
    /// </summary>
    public int m_newBalloonsCollected;

    /// <summary>The star pair has landed and sweeps the board.</summary>
    public bool m_starChipCollected;

    // Which special tile the latest joker was paired with.
    public bool m_needSpecialChipTimeAction;
    public bool m_needSpecialChipCoinsAction;
    public bool m_needSpecialChipMagnetAction;

    /// <summary>The other joker takes the face that this one was paired with, so that the face keeps an even count.</summary>
    public void MakeActionOnCollectJockerPairAction(List<Chip> pair)
    {
        // One of the two must be a joker: when the first is not, the second is taken for it
        // unchecked.
        var (joker, partner) = pair[0].Name == SpecialFaces.Joker ? (pair[0], pair[1]) : (pair[1], pair[0]);
        // Two jokers paired together leave no other face with an odd count, so nothing has to be
        // passed on.
        if (partner.Name == SpecialFaces.Joker || FindAnotherJockerChip(joker) is not { } heir)
            return;
        // SetImageName sets the name, the special flag and the compare id, but not IdForPair,
        // which is why the ids are copied afterwards.
        heir.SetImageName(partner.Name, needSmooth: true);
        heir.Glint();
        (heir.IdForPair, heir.IdForComapre) = (partner.IdForPair, partner.IdForComapre);
    }

    public Chip? FindAnotherJockerChip(Chip jockerChip) =>
        CommonFunctions.Expected(m_allChips.Find(chip => chip != jockerChip && chip.Name == SpecialFaces.Joker));

    public void MakeAfterRemoveJockerAction(List<Chip> pair)
    {
        // All three flags are written on each joker pair, so a joker paired with an ordinary face
        // clears what the last one set.
        m_needSpecialChipTimeAction = IsTimePair(pair[0], pair[1]);
        m_needSpecialChipCoinsAction = IsCoinsPair(pair[0], pair[1]);
        m_needSpecialChipMagnetAction = IsMagnetPair(pair[0], pair[1]);
        MakeFaceAction(pair[0], pair[1]);
    }

    public void MakeAddCoinsAction(Vector2 spawnPos)
    {
        if (SettingsAtPlayersRank(SpecialFaces.Coins) is not { } settings)
            return;
        Spawn(CoinsEffect, m_hudLayerObj, spawnPos).DestroyAfter(5);
        // For coins, m_force is the amount paid.
        User.ChangeCoinsCount(settings.m_force, "coin_chip_collected");
    }

    public void MakeMagnetAction(Chip chip1, Chip chip2)
    {
        if (SettingsAtPlayersRank(SpecialFaces.Magnet) is not { } settings)
            return;
        var magnet = Spawn(MagnetEffect, m_hudLayerObj, chip1.Node.WorldPosition);
        magnet.Alpha = 0;
        // The magnet is visible after 0.2 s, starts to fade 1.2 s later and is gone at about 1.6
        // s. The node itself stays 4 s longer before it is destroyed.
        magnet.FadeTo(1, 0.2f).Then(() =>
        {
            magnet.ScaleTo(0.9f, 0.4f).Eased(Ease.InBack);
            magnet.FadeTo(0, 0.2f).Delay(1.2f).Then(() => magnet.DestroyAfter(4));
        });
        // Starts at once, without waiting for the magnet to fade in.
        RemoveChipsFromMagnetAction(settings.m_force, magnet);
    }

    public void RemoveChipsFromMagnetAction(int force, Node magnet)
    {
        // The selection is dropped before a pair is chosen, as that pair may include the selected
        // tile.
        ClearSelection();
        if (ChooseOrForcePair() is { } pair)
            RemovePair(pair, needCheckWin: true, magnet: magnet);
    }

    public void MakeFreezeAction(Chip chip1, Chip chip2)
    {
        // Time is added, not reset, so two freeze pairs in quick succession add 20 in all.
        m_freezeMultTime += FreezeTime;
        Spawn(FreezeEffect, m_particleLayer, chip1.Node.WorldPosition).DestroyAfter(1);
        m_comboFreezeObj.Active = true;
        m_comboFreezeObj.Scale = new Vector2(1.6f);
        m_comboFreezeObj.ScaleTo(1, 0.4f).Eased(Ease.OutBack);
    }

    public void CheckStarChipsCollected(List<Chip> chips)
    {
        if (!chips[0].IsStar || !chips[1].IsStar)
            return;
        m_levelCompleteDelay = 2;
        m_starChipCollected = true;
        SoundsManager.Play("golden_pair");
        Spawn(GoldenPairEffect, m_particleLayer, chips[1].Node.WorldPosition).DestroyAfter(1.5f);

        var swept = 0;
        // Each pass clears the tiles that match the first one. Of three matching tiles two go, and
        // the third comes up again in a later pass. The loop relies on RemovePair taking its tiles
        // out of m_allChips at once, whatever the delay.
        while (m_allChips.Count >= 2)
        {
            var group = GetChipsPairWithCompareId(m_allChips[0].IdForComapre);

            // No tap is taken any more, so even a tile without a partner has to go.
            CommonFunctions.myassert(group.Count >= 2);
            // The range makes a new list, so removing tiles from m_allChips does not disturb it.
            if (group.Count < 2)
                group = m_allChips[..2];
            // The counter runs on across groups, so the fourth pair of the sweep starts after 0.6
            // s.
            for (var i = 0; i + 1 < group.Count; i += 2)
                RemovePair([group[i], group[i + 1]], needCheckWin: true, delay: swept++ * SweepInterval);
        }

        // An odd number of tiles leaves one that cannot go through RemovePair, so it is taken out
        // by hand, with its own win check.
        if (m_allChips is not [var last])
            return;
        RemoveChipFromContainers([last], needRecalcFlags: true, fakeRemoved: false, needRemoveFromLayer: true);
        LiftOff(last);
        FadeAway(last);
        CheckWinState(true);
    }

    /// <summary>Balloons count whether the level was won or left.</summary>
    public void SaveCollectedBalloons()
    {
        if (m_newBalloonsCollected > 0)
        {
            Globals.gCollectedBallons += m_newBalloonsCollected;
            User.ChangeBalloonsCount(m_newBalloonsCollected);
            m_newBalloonsCollected = 0;
        }

        // Tests the running total, not the new count, so balloons booked earlier also raise the
        // flag.
        if (Globals.gCollectedBallons > 0 && !Globals.gAdventureLevel)
            Globals.gNeedDropItems = true;
    }

    /// <summary>
    /// Null when the kind is unknown or the player's rank is below its first settings; the callers
    /// then skip the effect.
    /// </summary>
    private static SpecialChipsSettingsByLvl? SettingsAtPlayersRank(string face) =>
        CommonFunctions.Expected(CommonFunctions.GetSpecialChipSettingsByName(face)?.GetSettingsByLvl(User.GetLevelUp()));

    private void ApplySpecialEffect(List<Chip> pair)
    {
        var (first, second) = (pair[0], pair[1]);
        // Jokers come first and return, so that the face action runs once and only the joker sound
        // is played.
        if (IsHaveJockerInPair(first, second))
        {
            SoundsManager.Play("pair_with_joker");
            MakeAfterRemoveJockerAction(pair);
            return;
        }

        if (IsTimePair(first, second))
            SoundsManager.Play("pair_with_time");
        else if (IsCoinsPair(first, second))
            SoundsManager.Play("pair_with_coins");
        else if (IsMagnetPair(first, second) || IsFreezePair(first, second))
            SoundsManager.Play(Sounds.PairWithMagnet);
        MakeFaceAction(first, second);
    }

    private void MakeFaceAction(Chip first, Chip second)
    {
        // A time pair has no effect here; for a joker pair, m_needSpecialChipTimeAction is what
        // records it.
        if (IsTimePair(first, second))
            return;
        if (IsCoinsPair(first, second))
            MakeAddCoinsAction(first.Node.WorldPosition);
        else if (IsMagnetPair(first, second))
            MakeMagnetAction(first, second);
        else if (IsFreezePair(first, second))
            MakeFreezeAction(first, second);
    }
}
