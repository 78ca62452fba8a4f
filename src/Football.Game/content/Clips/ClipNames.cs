/*
 * Keys that tie clip definitions to playback: the clip tables name their rows with these
 * constants, and ClipLibrary compiles the rows into one dictionary under them. Lookup is ordinal,
 * so case counts, and AddTo skips a name that isn't found. Outfield, keeper, celebration and crowd
 * clips share that dictionary, so a repeated value would make the later clip replace the earlier.
 */
namespace Football.Game.Content.Clips;

/// <summary>The clip names the behaviours play, letter for letter.</summary>
public static class ClipNames
{
    // Outfield players.
    public const string Reposo = "reposo";
    public const string Corriendo = "corriendo";
    public const string Tiro = "tiro";
    public const string Pase = "pase";
    public const string Entrada = "entrada";
    public const string PasosAtras = "pasos_atras";
    public const string SaqueEsquina = "saque_esquina";
    public const string SaqueBanda = "saque_banda";

    // Goalkeepers.
    public const string DiveLeftLow = "portero_despeje_lateral_izquierdo_raso";
    public const string DiveLeftHigh = "portero_despeje_lateral_izquierdo_alto";
    /// <summary>
    /// Built by mirroring the left dive's keys, so editing those poses changes both sides.
    /// </summary>
    public const string DiveRightLow = "portero_despeje_lateral_derecho_raso";
    public const string DiveRightHigh = "portero_despeje_lateral_derecho_alto";
    public const string FrontSave = "portero_parada_frontal_rasa";
    public const string PickUp = "portero_levanta_balon";
    public const string GuardLeft = "portero_guardia_izquierda";
    public const string GuardRight = "portero_guardia_derecha";
    public const string GuardReady = "portero_guardia_reposo";

    // Goal celebration figures.
    public const string HappyRun = "Anim_Soccer_happy_run_and_hand_move";
    public const string HappyAfterRun = "Anim_Soccer_happy_after_running";
    public const string HappyAfterRun2 = "Anim_Soccer_happy_after_running_02";

    // Crowd sections.
    public const string CrowdIdle = "idle";
    public const string CrowdApplause = "applause";
    public const string CrowdApplause2 = "applause2";
    public const string CrowdCelebration = "celebration";
    public const string CrowdCelebration2 = "celebration2";
    /// <summary>
    /// Two moves over 0.5 s give keys every 0.25 s from 0.3 to 1.55 s, then seated at 2.0 s.
    /// </summary>
    public const string CrowdCelebration3 = "celebration3";
}
