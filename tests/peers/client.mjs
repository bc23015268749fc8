// A stock Socket.IO client that a test plays through. Usage: node client.mjs 2|4 ADDRESS
// Each input line ["name", ...arguments] is emitted. Each event is printed the same way, an acknowledgement as "ack".
import { createInterface } from "node:readline";

const stock = await import(`client-v${process.argv[2]}`);
const socket = (stock.io ?? stock.default)(process.argv[3], { path: "/mps01/", transports: ["websocket"], reconnection: false });
const print = (...line) => console.log(JSON.stringify(line));

const events = ["lobbyData", "roomData", "playerJoinedRoom", "playerLeavedRoom", "changePlayerLevel", "newGameState",
  "totalCardsAndJackpot", "gameWinners", "secondsLeft", "nextBall", "chatMessage", "chatSticker", "ranking", "friends"];
for (const name of events) socket.on(name, (data) => print(name, data));
socket.on("disconnect", () => process.exit(1));
socket.on("connect_error", () => process.exit(1));

// Input is taken only after the first heartbeat, so that a test proves the heartbeat too.
let input;
socket.io.engine.on("packet", ({ type }) => {
  if (type !== "ping" && type !== "pong") return;
  input ??= createInterface({ input: process.stdin })
    .on("line", (line) => socket.emit(...JSON.parse(line), (error) => print("ack", error)))
    .on("close", () => process.exit());
});
