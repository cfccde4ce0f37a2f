/*
 * Forwards each incoming position or angle update to _updateVolatileData, handing over the stream
 * unread together with a text tag, so the further work is done in that one method. The tag is the
 * method's own name without the Client_onUpdateData_ prefix, and apart from the stream it is the
 * only thing that tells the calls apart. There are 23 combinations, each in a plain and an
 * _optimized form, which makes the 46. The methods keep no state and catch nothing, so an
 * exception from _updateVolatileData reaches whoever dispatched the message.
 */
using MemoryStream = Hunt.Net.Streams.MemoryStream;

namespace Hunt.Game.Net.Client.Application;

/// <summary>The 46 volatile position and angle updates of the inherited protocol, one operation per message.</summary>
public partial class OrvNetApp
{
    /// <summary>
    /// The tag is an ordinary string, so the compiler does not notice a wrong one: with another
    /// method's tag, this message would be treated exactly like that other message. Keep tag and
    /// method suffix identical when adding or renaming one.
    /// </summary>
    public void Client_onUpdateData_xz(MemoryStream stream) => _updateVolatileData(stream, "xz");

    public void Client_onUpdateData_xyz(MemoryStream stream) => _updateVolatileData(stream, "xyz");

    /// <summary>
    /// Seven tags stand without xz or xyz in front: y, p, r, yp, yr, pr and ypr.
    /// </summary>
    public void Client_onUpdateData_y(MemoryStream stream) => _updateVolatileData(stream, "y");

    public void Client_onUpdateData_p(MemoryStream stream) => _updateVolatileData(stream, "p");

    public void Client_onUpdateData_r(MemoryStream stream) => _updateVolatileData(stream, "r");

    public void Client_onUpdateData_yp(MemoryStream stream) => _updateVolatileData(stream, "yp");

    public void Client_onUpdateData_yr(MemoryStream stream) => _updateVolatileData(stream, "yr");

    public void Client_onUpdateData_pr(MemoryStream stream) => _updateVolatileData(stream, "pr");

    public void Client_onUpdateData_ypr(MemoryStream stream) => _updateVolatileData(stream, "ypr");

    /// <summary>
    /// The underscore joins two groups: xz or xyz before it, one of the seven short tags after it.
    /// A y behind the underscore belongs to the second group, so xz_y and xyz are different
    /// updates.
    /// </summary>
    public void Client_onUpdateData_xz_y(MemoryStream stream) => _updateVolatileData(stream, "xz_y");

    public void Client_onUpdateData_xz_p(MemoryStream stream) => _updateVolatileData(stream, "xz_p");

    public void Client_onUpdateData_xz_r(MemoryStream stream) => _updateVolatileData(stream, "xz_r");

    public void Client_onUpdateData_xz_yp(MemoryStream stream) => _updateVolatileData(stream, "xz_yp");

    public void Client_onUpdateData_xz_yr(MemoryStream stream) => _updateVolatileData(stream, "xz_yr");

    public void Client_onUpdateData_xz_pr(MemoryStream stream) => _updateVolatileData(stream, "xz_pr");

    public void Client_onUpdateData_xz_ypr(MemoryStream stream) => _updateVolatileData(stream, "xz_ypr");

    /// <summary>
    /// In xyz_y the letter y occurs in both groups, so a tag cannot be treated as a plain set of
    /// letters; the group a letter stands in counts.
    /// </summary>
    public void Client_onUpdateData_xyz_y(MemoryStream stream) => _updateVolatileData(stream, "xyz_y");

    public void Client_onUpdateData_xyz_p(MemoryStream stream) => _updateVolatileData(stream, "xyz_p");

    public void Client_onUpdateData_xyz_r(MemoryStream stream) => _updateVolatileData(stream, "xyz_r");

    public void Client_onUpdateData_xyz_yp(MemoryStream stream) => _updateVolatileData(stream, "xyz_yp");

    public void Client_onUpdateData_xyz_yr(MemoryStream stream) => _updateVolatileData(stream, "xyz_yr");

    public void Client_onUpdateData_xyz_pr(MemoryStream stream) => _updateVolatileData(stream, "xyz_pr");

    public void Client_onUpdateData_xyz_ypr(MemoryStream stream) => _updateVolatileData(stream, "xyz_ypr");

    /// <summary>
    /// From here the 23 tags repeat with _optimized appended. The ending is part of the tag, and
    /// _updateVolatileData is told of the form by nothing else.
    /// </summary>
    public void Client_onUpdateData_xz_optimized(MemoryStream stream) => _updateVolatileData(stream, "xz_optimized");

    public void Client_onUpdateData_xyz_optimized(MemoryStream stream) => _updateVolatileData(stream, "xyz_optimized");

    public void Client_onUpdateData_y_optimized(MemoryStream stream) => _updateVolatileData(stream, "y_optimized");

    public void Client_onUpdateData_p_optimized(MemoryStream stream) => _updateVolatileData(stream, "p_optimized");

    public void Client_onUpdateData_r_optimized(MemoryStream stream) => _updateVolatileData(stream, "r_optimized");

    public void Client_onUpdateData_yp_optimized(MemoryStream stream) => _updateVolatileData(stream, "yp_optimized");

    public void Client_onUpdateData_yr_optimized(MemoryStream stream) => _updateVolatileData(stream, "yr_optimized");

    public void Client_onUpdateData_pr_optimized(MemoryStream stream) => _updateVolatileData(stream, "pr_optimized");

    public void Client_onUpdateData_ypr_optimized(MemoryStream stream) => _updateVolatileData(stream, "ypr_optimized");

    /// <summary>
    /// Two underscores here: xz_y_optimized splits into three parts, while y_optimized splits into
    /// two.
    /// </summary>
    public void Client_onUpdateData_xz_y_optimized(MemoryStream stream) => _updateVolatileData(stream, "xz_y_optimized");

    public void Client_onUpdateData_xz_p_optimized(MemoryStream stream) => _updateVolatileData(stream, "xz_p_optimized");

    public void Client_onUpdateData_xz_r_optimized(MemoryStream stream) => _updateVolatileData(stream, "xz_r_optimized");

    public void Client_onUpdateData_xz_yp_optimized(MemoryStream stream) => _updateVolatileData(stream, "xz_yp_optimized");

    public void Client_onUpdateData_xz_yr_optimized(MemoryStream stream) => _updateVolatileData(stream, "xz_yr_optimized");

    public void Client_onUpdateData_xz_pr_optimized(MemoryStream stream) => _updateVolatileData(stream, "xz_pr_optimized");

    public void Client_onUpdateData_xz_ypr_optimized(MemoryStream stream) => _updateVolatileData(stream, "xz_ypr_optimized");

    public void Client_onUpdateData_xyz_y_optimized(MemoryStream stream) => _updateVolatileData(stream, "xyz_y_optimized");

    public void Client_onUpdateData_xyz_p_optimized(MemoryStream stream) => _updateVolatileData(stream, "xyz_p_optimized");

    public void Client_onUpdateData_xyz_r_optimized(MemoryStream stream) => _updateVolatileData(stream, "xyz_r_optimized");

    public void Client_onUpdateData_xyz_yp_optimized(MemoryStream stream) => _updateVolatileData(stream, "xyz_yp_optimized");

    public void Client_onUpdateData_xyz_yr_optimized(MemoryStream stream) => _updateVolatileData(stream, "xyz_yr_optimized");

    public void Client_onUpdateData_xyz_pr_optimized(MemoryStream stream) => _updateVolatileData(stream, "xyz_pr_optimized");

    public void Client_onUpdateData_xyz_ypr_optimized(MemoryStream stream) => _updateVolatileData(stream, "xyz_ypr_optimized");
}
