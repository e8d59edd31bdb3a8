namespace Tarnwick.Playtest;

/// <summary>Hands the game one damaged save or server reply, then visits everything that reads it.</summary>
public static class DamageTrial
{
    /// <summary>Plays the scenario a little, so that its save has tables, clocks and a task, and then damages it.</summary>
    public static void Run(Playtester game, Damage damage, bool fromServer)
    {
        game.Settle();
        game.App.OnDestroySave();
        if (fromServer)
        {
            game.User.LoadFromServerMobileProgressComplete(damage.SpoilReply(game.User.BuildSaveStrForFB()));
            game.Settle().Restart();
        }
        else
        {
            var preferences = game.Host.Preferences;
            preferences.Set(User.SaveKey, damage.SpoilProfile(preferences.Get(User.SaveKey)));
            preferences.Save();
            game.Restart(killed: true);
        }

        TourMap(game);
        game.Away(60);
        game.Settle();
        if (game.TryTap(game.App.Map!.m_buttonTwilight.Node))
            PlayALittle(game.Settle()).TryTap(game.App.Map!.m_buttonTwilight.Node);
        PlayALittle(game.Settle()).Restart(TimeSpan.FromDays(1).TotalSeconds);
        TourMap(game);
    }

    /// <summary>Opens the dialog of each of the HUD's buttons, and takes what it has to give.</summary>
    private static void TourMap(Playtester game)
    {
        int takes = 0;
        game.Settle(() => takes < 3 && game.TryTap(game.FindTappable("button_take")) && ++takes > 0);
        var map = game.App.Map!;
        Button[] buttons =
        [
            map.m_buttonTask, map.m_treasureButton, map.m_buttonOffer, map.m_buttonLocker, map.m_buttonBuyCoins, map.m_buttonStarInfo,
            map.m_buttonOptions, map.m_adventureButton, map.m_buttonHolydays,
        ];
        foreach (var button in buttons)
        {
            if (!game.TryTap(button.Node))
                continue;
            game.Wait(button == map.m_treasureButton ? 8 : 2);
            game.TryTap(game.FindTappable("button_take"));
            game.Settle();
        }
    }

    private static Playtester PlayALittle(Playtester game)
    {
        game.StartSomeLevel(newest: true);
        game.FinishLevel(PlayStyle.Quick);
        if (game.Settle().TryStartTrailLevel())
            game.FinishLevel(PlayStyle.Quick);
        return game.Settle();
    }
}
