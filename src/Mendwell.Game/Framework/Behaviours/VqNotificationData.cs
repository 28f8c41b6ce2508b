/*
 * Carries the one integer that NotifyData passes to its handlers.
 */
namespace Mendwell.Game.Framework;

public readonly record struct VqNotificationData(int num1);
