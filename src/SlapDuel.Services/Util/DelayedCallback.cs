/*
 * The signature DelayedCall invokes, without arguments, when its wait ends.
 */
namespace SlapDuel.Services.Util;

public delegate void DelayedCallback();
