using System.Globalization;

namespace Tarnwick.Game;

// The player's rank, and the two multipliers by which the star thresholds follow how well the player does.
public partial class User
{
    private const float MinTwilightCoeff = 0.6f;
    private const float StarMultStep = 0.025f;
    private const float MinStarMult = 0.875f;
    private const float MaxStarMult = 1.125f;

    /// <summary>The rank, from 1: the first whose star threshold the player has not reached.</summary>
    public int GetLevelUp()
    {
        var stars = GetStarsCount();
        for (var rank = 1; rank <= Globals.gLevelUpStars.Length; rank++)
        {
            if (stars < CommonFunctions.GetLevelUpStarsCount(rank))
                return rank;
        }

        CommonFunctions.Fail();
        return Globals.gLevelUpStars.Length;
    }

    public float GetTwilightStarCoeff()
    {
        if (GetFlagByName(ProfileKeys.TwilightStarCoeff) == "")
            SetTwilightStarCoeff(1);

        // This one flag is written with the system's decimal mark, and the system's language may have changed since.
        var text = GetFlagByName(ProfileKeys.TwilightStarCoeff).Replace(',', '.').Replace('\u066B', '.');
        return Math.Clamp(Parse.StoredFloat(text), MinTwilightCoeff, 1);
    }

    public void SetTwilightStarCoeff(float coeff) =>
        SetFlagByName(ProfileKeys.TwilightStarCoeff, coeff.ToString("G7", CultureInfo.CurrentCulture));

    public void ChangeTwilightStarCoeff(float delta) =>
        SetTwilightStarCoeff(Math.Clamp(GetTwilightStarCoeff() + delta, MinTwilightCoeff, 1));

    public float GetStarScoressCoeffMult()
    {
        if (GetFlagByName(ProfileKeys.StarScoresCoeff) == "")
            SetFlagByName(ProfileKeys.StarScoresCoeff, "1.0");

        return Parse.StoredFloat(GetFlagByName(ProfileKeys.StarScoresCoeff));
    }

    /// <summary>Moves the multiplier one step up (+1) or down (-1).</summary>
    public void ChangeStarScoressCoeffMult(float direction)
    {
        var mult = Math.Clamp(GetStarScoressCoeffMult() + direction * StarMultStep, MinStarMult, MaxStarMult);
        SetFlagByName(ProfileKeys.StarScoresCoeff, Stored.Text(mult));
    }
}
